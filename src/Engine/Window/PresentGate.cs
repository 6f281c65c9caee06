namespace DinoPairs.Engine.Window;

/// <summary>
/// Whether a frame must be shown in the window. Presenting costs a whole window's worth of
/// drawing and copying even when nothing changed, so a frame is shown only when its canvas
/// changed or the window differs from when it was last shown: resized, restored, focused, or the
/// pointer came in or went out. The last ones are the moments when a desktop without a compositor
/// may have drawn over the window, so they show it again. Another window dragged across ours
/// gives no such sign, so an unchanged frame is still shown once every <see cref="RefreshEveryFrames"/>
/// (about a second), a small fraction of drawing every frame. A minimised window shows nothing; once
/// restored it is shown at once.
/// </summary>
public sealed class PresentGate
{
    /// <summary>Frames after which an unchanged window is shown again all the same.</summary>
    public const int RefreshEveryFrames = 60;

    WindowView? shown;
    int framesSinceShown;

    public bool ShouldPresent(bool canvasChanged, WindowView view)
    {
        if (view.Minimised)
        {
            shown = null;
            return false;
        }
        if (!canvasChanged && shown == view && ++framesSinceShown < RefreshEveryFrames) return false;
        shown = view;
        framesSinceShown = 0;
        return true;
    }
}
