/*
 * Pins down the order in which the engine calls its components: set-up, start, frame and quit.
 * Each test puts tagged probes on objects, runs a number of frames on the headless host and
 * compares the shared journal with the expected sequence. The EachFrame and WhenSetUp hooks on the
 * probes let a test act from inside a frame, for example to switch an object on or ask to quit.
 * Journal entries are compared in order, so a change in the engine's call order shows up here even
 * when every call is still made.
 */
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Hosting;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.Tests.Scenes;

public class LifecycleTests
{
    readonly HeadlessHost host = new();
    readonly List<string> journal = new();

    /// <summary>
    /// Fills the fields after AddComponent has returned. This relies on set-up not running inside
    /// AddComponent, or "setup" would go to the probe's own default list with no tag.
    /// </summary>
    Probe AddProbe(SceneObject owner, string tag)
    {
        var probe = owner.AddComponent<Probe>();
        probe.Journal = journal;
        probe.Tag = tag;
        return probe;
    }

    [Fact]
    public void Components_are_set_up_in_hierarchy_order_then_started_then_updated_each_frame()
    {
        SceneObject root = host.Scene.CreateObject("Root");
        SceneObject child = host.Scene.CreateObject("Child", root);
        // Added child first: set-up still follows the hierarchy.
        AddProbe(child, "child");
        AddProbe(root, "root");
        Assert.Empty(journal);  // nothing runs before the first frame

        // The first frame does all set-ups, then all starts, then the frame calls. The second
        // frame makes only the frame calls.
        host.RunFrames(2);

        Assert.Equal(new[]
        {
            "root:setup", "child:setup", "root:start", "child:start", "root:frame", "child:frame",
            "root:frame", "child:frame",
        }, journal);
    }

    [Fact]
    public void An_object_switched_on_mid_frame_is_set_up_inside_SetActive_and_started_next_frame()
    {
        SceneObject popup = host.Scene.CreateObject("Popup");
        AddProbe(popup, "popup");
        popup.SetActive(false);
        SceneObject opener = host.Scene.CreateObject("Opener");
        Probe openerProbe = AddProbe(opener, "opener");
        host.RunFrames(3);
        Assert.DoesNotContain("popup:setup", journal);  // never active: never set up

        journal.Clear();
        // The hook clears itself so that it acts in one frame only. Clearing it while it runs is
        // harmless to the current call, as the delegate has already been invoked.
        openerProbe.EachFrame = _ =>
        {
            popup.SetActive(true);
            journal.Add("after SetActive");
            openerProbe.EachFrame = null;
        };
        host.RunFrames(2);

        // Popup was created before Opener, yet its frame call comes last: the expected order
        // follows when components were started, not where their objects stand in the scene.
        Assert.Equal(new[]
        {
            "opener:frame", "popup:setup", "after SetActive",
            "popup:start", "opener:frame", "popup:frame",
        }, journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_frame_updates_while_the_object_or_a_parent_is_inactive_and_set_up_waits_for_activity(bool hideParent)
    {
        SceneObject parent = host.Scene.CreateObject("Parent");
        SceneObject child = host.Scene.CreateObject("Child", parent);
        AddProbe(child, "child");
        (hideParent ? parent : child).SetActive(false);
        host.RunFrames(2);
        Assert.Empty(journal);
        Assert.False(child.ActiveInScene);
        // Activity passes down and not up: hiding the child leaves the parent active.
        Assert.Equal(!hideParent, parent.ActiveInScene);

        (hideParent ? parent : child).SetActive(true);
        host.RunFrames(1);
        Assert.Equal(new[] { "child:setup", "child:start", "child:frame" }, journal);

        (hideParent ? parent : child).SetActive(false);
        host.RunFrames(2);
        // Still the three entries from the one active frame, so hiding the object again stops its
        // frame calls.
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void A_component_added_during_a_frame_is_set_up_at_the_next_frame_after_its_fields_were_filled()
    {
        SceneObject holder = host.Scene.CreateObject("Holder");
        Probe maker = AddProbe(holder, "maker");
        host.RunFrames(1);
        journal.Clear();
        string? seenTag = null;
        // Adding a component in mid-frame differs from SetActive: set-up is put off to the next
        // frame. That leaves time to fill Tag and WhenSetUp after AddComponent returns.
        maker.EachFrame = _ =>
        {
            Probe added = AddProbe(holder, "added");
            added.WhenSetUp = p => seenTag = p.Tag;
            maker.EachFrame = null;
        };

        host.RunFrames(2);

        Assert.Equal("added", seenTag);
        Assert.Equal(new[] { "maker:frame", "added:setup", "added:start", "maker:frame", "added:frame" }, journal);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_still_run()
    {
        var errors = new List<string>();
        // Log.Written is static, so tests running alongside can raise it from other threads. Hence
        // the lock here and, below, the search for this test's own texts instead of an exact
        // count.
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error) lock (errors) errors.Add(message);
        }
        Log.Written += Listen;
        try
        {
            SceneObject holder = host.Scene.CreateObject("Broken");
            AddProbe(holder, "broken").EachFrame = _ => throw new InvalidOperationException("boom");
            AddProbe(holder, "fine");
            host.RunFrames(2);
        }
        finally
        {
            // Without this the static event would keep calling the listener after the test has
            // ended.
            Log.Written -= Listen;
        }

        // The broken probe throws in both frames and comes first on the same object, so two
        // entries show that neither the object nor the frame was abandoned.
        Assert.Equal(2, journal.Count(entry => entry == "fine:frame"));
        Assert.Contains(errors, message => message.Contains("Broken") && message.Contains("boom"));
    }

    [Fact]
    public void Quit_calls_reach_every_component_once_active_or_not_set_up_or_not()
    {
        SceneObject shown = host.Scene.CreateObject("Shown");
        AddProbe(shown, "shown");
        SceneObject hidden = host.Scene.CreateObject("Hidden");
        AddProbe(hidden, "hidden");
        hidden.SetActive(false);
        host.RunFrames(1);

        host.Quit();
        // A second Quit and further frames must add nothing to the journal.
        host.Quit();
        host.RunFrames(3);

        Assert.True(host.Finished);
        Assert.Equal(new[] { "shown:quit", "hidden:quit" }, journal.Where(e => e.EndsWith(":quit")));
        Assert.Single(journal, "shown:frame");
    }

    [Fact]
    public void A_quit_request_ends_the_loop_after_the_current_frame_with_the_quit_calls()
    {
        SceneObject holder = host.Scene.CreateObject("Holder");
        Probe probe = AddProbe(holder, "game");
        AddProbe(holder, "other");
        host.RunFrames(1);
        journal.Clear();
        // The request does not cut the frame short: "other" still gets its frame call, then both
        // get their quit calls, and the other four of the five frames are not run.
        probe.EachFrame = p => p.Scene.RequestQuit();

        host.RunFrames(5);

        Assert.Equal(new[] { "game:frame", "other:frame", "game:quit", "other:quit" }, journal);
        Assert.True(host.Finished);
    }
}
