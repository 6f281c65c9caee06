namespace DinoPairs.Engine.Tweening;

/// <summary>The easing curves: pure functions from progress 0..1 to a blend factor (0 at the
/// start, 1 at the end, beyond either while overshooting).</summary>
public static class Easing
{
    /// <summary>The usual overshoot of the back curves (about 10 %).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <param name="progress">Clamped to 0..1.</param>
    public static float Evaluate(Ease ease, float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        const float s = BackOvershoot;
        switch (ease)
        {
            case Ease.OutBack:
                t -= 1f;
                return t * t * ((s + 1f) * t + s) + 1f;
            case Ease.InBack:
                return t * t * ((s + 1f) * t - s);
            default:
                return t;
        }
    }

    /// <summary>Reads an ease by its name: "linear", "easeOutBack" or "easeInBack" (any letter case).</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = name?.ToLowerInvariant() switch
        {
            "linear" => Ease.Linear,
            "easeoutback" => Ease.OutBack,
            "easeinback" => Ease.InBack,
            _ => (Ease)(-1),
        };
        if ((int)ease >= 0) return true;
        ease = Ease.Linear;
        return false;
    }
}
