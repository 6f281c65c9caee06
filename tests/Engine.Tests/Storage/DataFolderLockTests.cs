/*
 * Checks the three outcomes of taking the lock on a data folder: acquired, held by another, and
 * failed. A lock is given back by disposing it, and the caller gets a reason whenever none is
 * handed out.
 */
using DinoPairs.Engine.Storage;

namespace DinoPairs.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheFolderHasOneHolderAtATimeAndIsFreeAgainWhenItLetsGo()
    {
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? first, out _));

        // Both attempts come from the same process, so the lock must also keep out a second holder
        // within one process.
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? second, out string? reason));
        Assert.Null(second);
        Assert.NotNull(reason);

        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? third, out _));
        third!.Dispose();
    }

    [Fact]
    public void ALockFileThatCannotBeMadeIsAFailureNotAnotherHolder()
    {
        // A folder with the lock file's name makes it impossible to create the file.
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));

        Assert.Equal(DataFolderLock.Outcome.Failed, DataFolderLock.TryAcquire(folder.Path, out DataFolderLock? held, out string? reason));
        Assert.Null(held);
        Assert.False(string.IsNullOrEmpty(reason));
    }
}
