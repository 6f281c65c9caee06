using DinoPairs.Engine.Drawing;

namespace DinoPairs.Game.Tests.Screen;

/// <summary>What the game screen draws and its buttons.</summary>
public class GameScreenTests : PlayTest
{
    [Fact]
    public void The_player_sees_the_blurred_background_every_tile_with_its_creature_and_the_bars()
    {
        StartPlaying();
        RunSeconds(1.1f);
        // The pointer rests on the top bar, so no tile wears the hover light.
        Host.PointAtCanvas(640f, 10f);
        Host.RunFrame();

        DrawList drawn = Host.BuildDrawList();

        // The background, then a box and a creature per tile; no path, no selection marker.
        Assert.Equal(1 + 144 * 2, drawn.WorldCount);
        var texts = new List<string>();
        foreach (DrawCommand command in drawn.Ui)
            if (command.Kind == DrawKind.Text) texts.Add(command.Text!);
        Assert.Equal(["LEVEL", "1", "SCORE", "0", "3", "3"], texts);

        TapCell(4, 4);
        Host.PointAtCanvas(640f, 10f);
        Host.RunFrame();
        Assert.Equal(1 + 144 * 2 + 1, Host.BuildDrawList().WorldCount);
    }

    [Fact]
    public void The_settings_button_opens_the_settings()
    {
        StartPlaying();
        RunSeconds(1.1f);

        Tap(Game.SettingsButton.Owner);

        Assert.True(IsOpen(Popups.PopupSettings!));
        Assert.Equal(Sounds.SfxClick, Host.Audio.Calls[^1].Clip);
    }
}
