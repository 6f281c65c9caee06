using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>A component that places other objects once a frame, after routines and movements.</summary>
internal interface ILayoutPass
{
    SceneObject Owner { get; }

    void Arrange();
}
