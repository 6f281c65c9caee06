using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;

namespace DinoPairs.Engine.Drawing;

/// <summary>
/// Walks the scene once a frame and fills a <see cref="DrawList"/>: components add their commands
/// in hierarchy order, then the world layer is sorted far to near. Equal depths keep hierarchy
/// order (later on top): each world command gets a key of depth and sequence number, sorted
/// together with the commands, so sorting is stable and allocates nothing.
/// </summary>
internal sealed class DrawListBuilder
{
    long[] keys = new long[256];
    DrawList list = null!;
    int sequence;
    // The viewport the component being drawn lies in (none outside scroll views).
    ClipArea uiClip;

    public void Build(List<SceneObject> roots, DrawList target)
    {
        list = target;
        target.Clear();
        sequence = 0;
        foreach (SceneObject root in roots) Visit(root, WorldTransform.Identity, default);
        Span<DrawCommand> world = target.WorldForSorting;
        keys.AsSpan(0, world.Length).Sort(world);
        list = null!;
        uiClip = default;
    }

    public void AddWorld(in DrawCommand command)
    {
        if (sequence == keys.Length) Array.Resize(ref keys, keys.Length * 2);
        // Far first: the larger the depth, the smaller the key. (+0f turns -0 into 0.)
        keys[sequence] = ((long)SortableBits(-command.Depth + 0f) << 32) | (uint)sequence;
        sequence++;
        list.AddWorld(command);
    }

    /// <summary>Adds a UI command, cut to the viewport of the scroll view it lies in, if any.</summary>
    public void AddUi(in DrawCommand command)
    {
        if (!uiClip.IsActive)
        {
            list.AddUi(command);
            return;
        }
        DrawCommand clipped = command;
        clipped.Clipped = true;
        clipped.ClipMin = uiClip.Min;
        clipped.ClipMax = uiClip.Max;
        list.AddUi(clipped);
    }

    void Visit(SceneObject node, in WorldTransform parent, in ClipArea clip)
    {
        if (!node.ActiveInScene) return;
        WorldTransform world = parent.Compose(node.LocalPosition, node.LocalScale, node.LocalRotation);
        if (clip.IsActive && node.GetComponent<UiRect>() is { } rect && !clip.Overlaps(rect.WorldBox(world))) return;

        ClipArea childClip = clip;
        foreach (Component component in node.Components)
        {
            uiClip = clip;
            component.Draw(this, world);
            if (component is ScrollView view) childClip = clip.Within(view.WorldBox(world));
        }
        foreach (SceneObject child in node.Children) Visit(child, world, childClip);
    }

    /// <summary>The float's bits as an integer that orders like the float.</summary>
    static int SortableBits(float value)
    {
        int bits = BitConverter.SingleToInt32Bits(value);
        return bits >= 0 ? bits : bits ^ 0x7FFFFFFF;
    }
}
