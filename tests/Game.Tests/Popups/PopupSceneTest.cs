/*
 * Builds the popups into the headless scene, runs one frame, and gives derived tests short ways to
 * the popups and their parts. The accessors assert that a slot or child exists, so an emptied slot
 * yields null through them.
 */
using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;
using DinoPairs.Screen;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>The game's popups and their controller as the scene builder makes them, one frame in.</summary>
public abstract class PopupSceneTest : SceneTest
{
    protected PopupSceneTest()
    {
        Popups = PopupsSceneBuilder.BuildPopups(Host.Scene);
        Host.RunFrame();
    }

    protected PopupsController Popups { get; }

    protected PopupInfo Info => Popups.PopupInfo!;
    protected PopupQuitGame Quit => Popups.PopupQuitGame!;
    protected PopupLoading Loading => Popups.PopupLoading!;

    protected static bool IsOpen(Component popup) => popup.Owner.ActiveSelf;

    /// <summary>
    /// The slide moves this child and not the popup's root, so heights are read here.
    /// </summary>
    protected static SceneObject PanelOf(Component popup) => popup.Owner.Find("Content")!;

    protected static float PanelY(Component popup) => PanelOf(popup).Position.Y;

    protected static SceneObject Part(Component popup, string path) => popup.Owner.Find(path)!;
}
