/*
 * Checks the tree of scene objects: lookup by path and index, world placement worked out through
 * parents, moving between parents, deep copies and destruction. Objects come either from the
 * host's scene or straight from the constructor, in which case they belong to no scene until they
 * are placed under something that does. Most tests run no frame, so the results they check must
 * hold as soon as the call returns. Probe and the private TileView are the components that get
 * copied and searched for.
 */
using System.Numerics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Scenes;

public class HierarchyTests
{
    readonly HeadlessHost host = new();

    [Fact]
    public void Children_are_found_by_name_path_and_index()
    {
        SceneObject popup = host.Scene.CreateObject("Popup");
        SceneObject content = host.Scene.CreateObject("Content", popup);
        SceneObject title = host.Scene.CreateObject("Title", content);
        SceneObject close = host.Scene.CreateObject("ButtonClose", content);

        Assert.Same(content, popup.Find("Content"));
        Assert.Same(close, popup.Find("Content/ButtonClose"));
        Assert.Same(close, host.Scene.Find("Popup/Content/ButtonClose"));
        Assert.Same(title, content.GetChild(0));
        Assert.Same(close, content.GetChild(1));
        // An index past the end or below zero gives null, not an exception.
        Assert.Null(content.GetChild(2));
        Assert.Null(content.GetChild(-1));
        Assert.Null(popup.Find("Content/Missing"));
        Assert.Null(popup.Find("ButtonClose"));  // only direct children by plain name
    }

    [Fact]
    public void World_placement_goes_through_the_parents_position_scale_and_rotation()
    {
        SceneObject parent = host.Scene.CreateObject("Parent");
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90;
        SceneObject child = host.Scene.CreateObject("Child", parent);
        child.LocalPosition = new Vector3(1, 0, -1);
        child.LocalScale = new Vector3(0.5f, 3, 1);

        // The order is scale, then rotate, then move: (1, 0, -1) scaled by (2, 2, 1) is (2, 0,
        // -1), turned by 90 degrees is (0, 2, -1), and moved by (1, 2, 3) is (1, 4, 2).
        AssertNear(new Vector3(1, 4, 2), child.Position);
        // Scales multiply axis by axis without regard to the rotation: 0.5 * 2, 3 * 2 and 1 * 1.
        AssertNear(new Vector3(1, 6, 1), child.WorldScale);
        Assert.Equal(90, child.Rotation, 4);

        // Setting the world position runs the same steps backwards: less the parent's position it
        // is (-2, 0, 0), turned back by 90 degrees (0, 2, 0), divided by the scale (0, 1, 0).
        child.Position = new Vector3(-1, 2, 3);
        AssertNear(new Vector3(0, 1, 0), child.LocalPosition);
    }

    [Fact]
    public void Moving_under_a_new_parent_keeps_the_world_placement_when_asked()
    {
        SceneObject parent = host.Scene.CreateObject("Parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        SceneObject kept = host.Scene.CreateObject("Kept");
        kept.LocalPosition = new Vector3(12, 4, 0);
        SceneObject local = host.Scene.CreateObject("Local");
        local.LocalPosition = new Vector3(1, 1, 0);

        // Keeping the world placement is the default, so the local values are recomputed: (12 -
        // 10) / 2 = 1 and 4 / 2 = 2 for the position, and 1 / 2 = 0.5 for the scale.
        kept.SetParent(parent);
        // Here the local values stay and the world position changes instead: 10 + 1 * 2 = 12 and 1
        // * 2 = 2.
        local.SetParent(parent, keepWorldPlacement: false);

        AssertNear(new Vector3(12, 4, 0), kept.Position);
        AssertNear(new Vector3(1, 2, 0), kept.LocalPosition);
        AssertNear(new Vector3(0.5f, 0.5f, 1), kept.LocalScale);
        AssertNear(new Vector3(12, 2, 0), local.Position);
        Assert.Equal(1, host.Scene.RootCount);  // Kept and Local left the roots
        // A cycle would leave both objects unreachable from the roots. The call leaves the parent
        // as it was and does not throw.
        parent.SetParent(kept);  // under its own child: refused
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void A_copy_is_deep_points_into_itself_and_is_independent_of_its_template()
    {
        var template = new SceneObject("Tile");  // unattached, like a template kept out of the scene
        template.LocalPosition = new Vector3(3, 4, 5);
        var icon = new SceneObject("Icon");
        icon.SetParent(template, keepWorldPlacement: false);
        var marker = new SceneObject("Selected");
        marker.SetParent(template, keepWorldPlacement: false);
        marker.SetActive(false);
        var view = template.AddComponent<TileView>();
        view.Selected = marker;
        view.Icon = icon.AddComponent<Probe>();
        // An array and a list of objects are filled as well, because references inside collections
        // must also be redirected to the copy's own children.
        view.Parts = new[] { icon, marker };
        view.Neighbours = new List<SceneObject> { icon };
        view.Outside = host.Scene.CreateObject("Elsewhere");
        view.Kinds = new[] { 1, 2 };

        SceneObject board = host.Scene.CreateObject("Board");
        board.LocalPosition = new Vector3(1, 0, 0);
        // World placement is kept by default, so under a board at x 1 the copy still stands at (3,
        // 4, 5).
        SceneObject copy = template.Copy(board);

        var copiedView = copy.GetComponent<TileView>()!;
        SceneObject copiedMarker = copy.Find("Selected")!;
        Assert.Same(board, copy.Parent);
        Assert.Equal(new Vector3(3, 4, 5), copy.Position);
        Assert.NotSame(marker, copiedMarker);
        Assert.False(copiedMarker.ActiveSelf);
        // A reference to an object inside the copied tree is redirected to that object's
        // counterpart. Left alone, the copy would show and hide the template's marker.
        Assert.Same(copiedMarker, copiedView.Selected);
        Assert.Same(copy.Find("Icon")!.GetComponent<Probe>(), copiedView.Icon);
        Assert.Equal(new[] { copy.Find("Icon"), copiedMarker }, copiedView.Parts);
        Assert.Same(copy.Find("Icon"), Assert.Single(copiedView.Neighbours!));
        Assert.Same(view.Outside, copiedView.Outside);  // outside the subtree: shared

        // These writes go to the copy's arrays and child. The template must still hold its old
        // values, which shows that the arrays themselves were duplicated and not only the
        // references to them.
        copiedView.Kinds![0] = 9;
        copiedView.Parts![0] = copiedMarker;
        copy.Find("Icon")!.Name = "Renamed";
        Assert.Equal(1, view.Kinds![0]);
        Assert.Same(icon, view.Parts![0]);
        Assert.Equal("Icon", icon.Name);
        Assert.Null(template.Scene);  // the template stays out of the scene
        Assert.Same(host.Scene, copiedMarker.Scene);
    }

    [Fact]
    public void A_copy_of_a_set_up_object_is_set_up_afresh_when_it_becomes_active()
    {
        var journal = new List<string>();
        SceneObject original = host.Scene.CreateObject("Original");
        var probe = original.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Tag = "p";
        host.RunFrames(1);

        // The copy lands active in a running scene, so it is set up inside this call. Its start
        // waits for the next frame, which is why the copy's journal ends with "p:setup".
        SceneObject copy = original.Copy();

        // The copy's journal is a list of its own (lists are copied), holding what it had then.
        Assert.Equal(new[] { "p:setup", "p:start", "p:frame", "p:setup" }, copy.GetComponent<Probe>()!.Journal);
        Assert.Equal(new[] { "p:setup", "p:start", "p:frame" }, journal);
        Assert.Same(host.Scene, copy.Scene);
        Assert.Null(copy.Parent);
    }

    [Fact]
    public void Components_are_found_on_hidden_objects_too_and_not_after_destruction()
    {
        SceneObject shown = host.Scene.CreateObject("Shown");
        shown.AddComponent<Probe>();
        SceneObject hidden = host.Scene.CreateObject("Hidden");
        SceneObject deep = host.Scene.CreateObject("Deep", hidden);
        deep.AddComponent<Probe>();
        deep.AddComponent<TileView>();
        hidden.SetActive(false);

        // No frame has run, so the search finds components that are not set up yet as well as
        // those under an inactive parent.
        Assert.Equal(2, host.Scene.FindComponents<Probe>().Count);
        Assert.Single(host.Scene.FindComponents<TileView>());
        Assert.NotNull(deep.GetComponent<TileView>());

        // Destruction takes effect at once and reaches the children: with no frame in between, the
        // count of probes falls from 2 to 1.
        hidden.Destroy();
        Assert.Single(host.Scene.FindComponents<Probe>());
        Assert.True(deep.IsDestroyed);
        Assert.Null(host.Scene.Find("Hidden"));
    }

    /// <summary>
    /// Compares by distance with a small tolerance, since turning and scaling in floating point
    /// leaves rounding errors that an exact comparison would reject.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Holds references in fields, a property, an array and a list, plus one array of plain
    /// numbers, so that the copy test covers each of these forms.
    /// </summary>
    sealed class TileView : Component
    {
        public SceneObject? Selected;
        public Probe? Icon { get; set; }
        public SceneObject[]? Parts;
        public List<SceneObject>? Neighbours;
        public SceneObject? Outside;
        public int[]? Kinds;
    }
}
