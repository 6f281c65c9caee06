namespace DinoPairs.Engine.Window;

/// <summary>
/// Whether a frame must be shown in the window. Presenting costs a whole window's worth of
/// drawing and copying even when nothing changed, so a frame is shown only when its canvas
/// changed or the window differs from when it was last shown: resized, restored, focused, or the
/// pointer came in or went out. The last ones are the moments when a desktop without a compositor
/// may have drawn over the window, so they show it again. A minimised window shows nothing; once
/// restored it is shown at once.
/// </summary>
public sealed class PresentGate
{
    WindowView? shown;

    public bool ShouldPresent(bool canvasChanged, WindowView view)
    {
        if (view.Minimised)
        {
            shown = null;
            return false;
        }
        if (!canvasChanged && shown == view) return false;
        shown = view;
        return true;
    }
}
