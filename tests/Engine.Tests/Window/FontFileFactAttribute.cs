using DinoPairs.Engine.Window;

namespace DinoPairs.Engine.Tests.Window;

/// <summary>A test that needs a font file with Vietnamese letters on this machine; skipped, saying so, when there is none.</summary>
public sealed class FontFileFactAttribute : FactAttribute
{
    public FontFileFactAttribute()
    {
        if (FontLocator.FindCandidates(FontWeight.Regular).Count == 0)
            Skip = "no font file with Vietnamese letters on this machine (fontconfig and the known paths found none)";
    }
}
