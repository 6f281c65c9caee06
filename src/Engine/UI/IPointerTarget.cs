using System.Numerics;

namespace DinoPairs.Engine.UI;

/// <summary>A component that takes presses landing on its object or on UI below it.</summary>
internal interface IPointerTarget
{
    void Press(Vector2 worldPoint);
}
