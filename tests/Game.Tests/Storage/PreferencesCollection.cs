namespace DinoPairs.Game.Tests.Storage;

/// <summary>The records read and write the one static store, so tests that swap it never run alongside others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PreferencesCollection
{
    public const string Name = "Preferences";
}
