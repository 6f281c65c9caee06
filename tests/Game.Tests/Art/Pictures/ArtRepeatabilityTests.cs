using DinoPairs.Art.Pictures;

namespace DinoPairs.Game.Tests.Art.Pictures;

/// <summary>
/// Pictures are painted on many threads at once, each canvas in memory of its own: painting them
/// all a second time must give the very same pixels, whatever order the threads ran in.
/// </summary>
[Collection(ArtCollection.Name)]
public sealed class ArtRepeatabilityTests(ArtFixture fixture)
{
    [Fact]
    public void PaintingTheArtAgainGivesTheSamePixels()
    {
        var first = fixture.Art.All().ToArray();
        var again = GameArt.Create().All().ToArray();

        Assert.Equal(first.Select(p => p.Name), again.Select(p => p.Name));
        for (int i = 0; i < first.Length; i++)
            Assert.True(first[i].Pixels.SequenceEqual(again[i].Pixels), $"{first[i].Name} changed when painted again");
    }
}
