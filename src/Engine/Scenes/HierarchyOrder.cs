namespace DinoPairs.Engine.Scenes;

/// <summary>The order in which the scene walks its objects (roots in order, each object before its children): the order UI draws in, the later on top.</summary>
public static class HierarchyOrder
{
    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in the walk (a child comes after its parent).</summary>
    public static bool IsAfter(SceneObject a, SceneObject b)
    {
        if (a == b) return false;
        int depthA = DepthOf(a), depthB = DepthOf(b);
        SceneObject x = a, y = b;
        for (; depthA > depthB; depthA--) x = x.Parent!;
        for (; depthB > depthA; depthB--) y = y.Parent!;
        // One is the other's ancestor: the descendant comes later.
        if (x == y) return a != x;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent is { } parent) return parent.Children.IndexOf(x) > parent.Children.IndexOf(y);
        return x.Scene is { } scene && scene.Roots.IndexOf(x) > scene.Roots.IndexOf(y);
    }

    static int DepthOf(SceneObject node)
    {
        int depth = 0;
        for (SceneObject? up = node.Parent; up != null; up = up.Parent) depth++;
        return depth;
    }
}
