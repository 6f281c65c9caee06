namespace DinoPairs.Game.Tests.Art.Pictures;

/// <summary>The art tests share one set of pictures.</summary>
[CollectionDefinition(Name)]
public sealed class ArtCollection : ICollectionFixture<ArtFixture>
{
    public const string Name = "Art";
}
