namespace DinoPairs.Engine.Tweening;

/// <summary>Fades of a sprite's or an image's tint alpha, beside its object's position and scale movements.</summary>
public static class Fades
{
    /// <summary>
    /// Fades the tint's alpha to <paramref name="alpha"/> (0..1) over <paramref name="duration"/>
    /// seconds after <paramref name="delay"/>, from whatever it is when the delay ends; scaled
    /// seconds unless <paramref name="unscaled"/>. A fade on this object still under way is
    /// replaced and its completion never runs; movements of position and scale go on beside it.
    /// </summary>
    public static Movement FadeTo(this IFadable faded, float alpha, float duration, Ease ease = Ease.Linear, float delay = 0f,
        Action? completed = null, bool unscaled = false) =>
        faded.Owner.StartFade(faded, alpha, fromStart: false, new MovementTiming(duration, ease, delay, unscaled, completed));

    /// <summary>Sets the tint's alpha to <paramref name="alpha"/> now and fades it back to what it was.</summary>
    public static Movement FadeFrom(this IFadable faded, float alpha, float duration, Ease ease = Ease.Linear, float delay = 0f,
        Action? completed = null, bool unscaled = false) =>
        faded.Owner.StartFade(faded, alpha, fromStart: true, new MovementTiming(duration, ease, delay, unscaled, completed));
}
