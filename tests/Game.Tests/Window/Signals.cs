using System.Runtime.InteropServices;

namespace DinoPairs.Game.Tests.Window;

/// <summary>Asks a process to end on its own (SIGTERM), where .NET only kills outright.</summary>
static class Signals
{
    const int Sigterm = 15;

    public static void Terminate(int processId) => kill(processId, Sigterm);

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
