using System.Numerics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// Sends a press to the UI: the topmost element under the point (the reverse of drawing order:
/// later siblings and children first) among those that block the pointer, then the nearest
/// button or slider on its object or above it. Inside a scroll view only the viewport can be hit.
/// </summary>
internal static class PointerDispatch
{
    /// <returns>The UI element that took the press, or null when it missed the UI.</returns>
    public static UiRect? Press(Scene scene, Vector2 worldPoint)
    {
        UiRect? hit = TopmostAt(scene, worldPoint);
        if (hit == null) return null;

        for (SceneObject? node = hit.Owner; node != null; node = node.Parent)
            if (node.GetComponent<IPointerTarget>() is { } target)
            {
                target.Press(worldPoint);
                break;
            }
        return hit;
    }

    /// <summary>The topmost blocking element of the whole scene under the point, if any.</summary>
    public static UiRect? TopmostAt(Scene scene, Vector2 worldPoint)
    {
        UiRect? hit = null;
        for (int i = scene.RootCount - 1; i >= 0 && hit == null; i--)
            hit = HitTest(scene.GetRoot(i)!, worldPoint, WorldTransform.Identity, default);
        return hit;
    }

    /// <summary>The topmost blocking element under the point at or below <paramref name="node"/>.</summary>
    public static UiRect? HitTest(SceneObject node, Vector2 point, in WorldTransform parent, in ClipArea clip)
    {
        if (!node.ActiveInScene) return null;
        WorldTransform world = parent.Compose(node.LocalPosition, node.LocalScale, node.LocalRotation);

        ClipArea childClip = clip;
        if (node.GetComponent<ScrollView>() is { } view) childClip = clip.Within(view.WorldBox(world));
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (HitTest(node.Children[i], point, world, childClip) is { } below) return below;

        if (!clip.Contains(point)) return null;
        bool isTarget = node.GetComponent<IPointerTarget>() != null;
        for (int i = node.Components.Count - 1; i >= 0; i--)
            if (node.Components[i] is UiRect rect && (rect.BlocksPointer || isTarget) && rect.Contains(point, world))
                return rect;
        return null;
    }
}
