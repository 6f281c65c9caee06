namespace DinoPairs.Engine.Drawing;

/// <summary>
/// The commands of one frame: the world layer (sprites, already sorted far to near, so the
/// smallest depth is drawn last and on top) and then the UI layer (in hierarchy order, over the
/// world). The arrays are reused from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    DrawCommand[] world = new DrawCommand[256];
    DrawCommand[] ui = new DrawCommand[128];

    public int WorldCount { get; private set; }
    public int UiCount { get; private set; }

    public ReadOnlySpan<DrawCommand> World => world.AsSpan(0, WorldCount);
    public ReadOnlySpan<DrawCommand> Ui => ui.AsSpan(0, UiCount);

    /// <summary>World commands before sorting; the scene sorts this span in place.</summary>
    public Span<DrawCommand> WorldForSorting => world.AsSpan(0, WorldCount);

    public void Clear()
    {
        // Drop references so pictures and texts of the last frame are not kept alive.
        Array.Clear(world, 0, WorldCount);
        Array.Clear(ui, 0, UiCount);
        WorldCount = 0;
        UiCount = 0;
    }

    public void AddWorld(in DrawCommand command) => Add(ref world, WorldCount++, command);

    public void AddUi(in DrawCommand command) => Add(ref ui, UiCount++, command);

    static void Add(ref DrawCommand[] commands, int index, in DrawCommand command)
    {
        if (index == commands.Length) Array.Resize(ref commands, commands.Length * 2);
        commands[index] = command;
    }
}
