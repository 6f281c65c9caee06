namespace DinoPairs.Engine.Tweening;

/// <summary>How a movement runs from 0 to 1 over its duration (see <see cref="Easing"/>).</summary>
public enum Ease
{
    /// <summary>"linear": constant speed.</summary>
    Linear,

    /// <summary>"easeOutBack": overshoots the end a little and settles back.</summary>
    OutBack,

    /// <summary>"easeInBack": draws back a little before leaving.</summary>
    InBack,
}
