using System.Numerics;
using DinoPairs.Engine.Drawing;

namespace DinoPairs.Engine.UI;

/// <summary>
/// The root of the UI: a rectangle of 1280 × 720 canvas units over the camera's view. Its object
/// is scaled so that one canvas unit is 10/720 world units: children are laid out in canvas units
/// in their local space while their world positions line up with the world (canvas y 360 is the
/// top of the view, world y 5). Put it on a root object at the origin.
/// </summary>
public sealed class Canvas : UiRect
{
    public const float WorldUnitsPerCanvasUnit = 10f / Camera.CanvasHeight;

    internal override void Added()
    {
        Size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        Owner.LocalScale = new Vector3(WorldUnitsPerCanvasUnit, WorldUnitsPerCanvasUnit, 1f);
    }
}
