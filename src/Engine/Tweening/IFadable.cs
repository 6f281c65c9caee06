using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tweening;

/// <summary>A component whose tint's alpha a fade moves (sprites and images); see <see cref="Fades"/>.</summary>
public interface IFadable
{
    SceneObject Owner { get; }

    /// <summary>The tint's alpha, 0..1.</summary>
    float Alpha { get; set; }
}
