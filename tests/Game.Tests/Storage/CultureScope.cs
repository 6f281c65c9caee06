using System.Globalization;

namespace DinoPairs.Game.Tests.Storage;

/// <summary>Runs a stretch of a test under another culture, as a player with other regional settings would.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
