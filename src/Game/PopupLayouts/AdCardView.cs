using System.Numerics;
using DinoPairs.Art.Pictures;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Online.Advertising;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// The stand-in advertisement, for DinoPairs itself: a root object with a canvas of its own (build
/// it after every other canvas, so it draws over everything and takes every press), closed. A
/// full-screen backdrop, a poster with the game's name, creatures and a line of praise, the
/// countdown in the corner and a SKIP or CLOSE button.
/// </summary>
public static class AdCardView
{
    public const string Corner = "Advertisement";
    public const string PosterTitle = "DinoPairs";
    public const string PosterText = "Match the dinosaurs! Click two alike, join them with three lines or fewer, and beat the clock.";
    public const string Skip = "SKIP";
    public const string Close = "CLOSE";

    const int CreaturesShown = 5;
    const float CreatureSize = 96;
    static readonly Vector2 posterSize = new(760, 460);
    static readonly Vector2 cornerButton = new(480, -295);

    public static AdCard Build(Scene scene, UiLooks looks)
    {
        SceneObject root = scene.CreateObject("AdvertCard");
        root.SetActive(false);
        root.AddComponent<Canvas>();
        root.AddComponent<FocusScope>();
        UiParts.Piece(root, "Backdrop", looks.AdvertBackdrop, new Vector2(1280, 720), Vector2.Zero);
        UiParts.Text(root, "Corner", Corner, UiStyle.BodyFontSize * 0.75f, new Vector2(300, 40), new Vector2(-470, 320)).Color = UiPalette.LightText.ToColor();

        Image poster = UiParts.Piece(root, "Poster", looks.Panel, posterSize, new Vector2(0, 20));
        UiParts.TitleRibbon(poster.Owner, looks.TitleRibbon, PosterTitle).Owner.Parent!.LocalPosition = new Vector3(0, posterSize.Y / 2 - 30, 0);
        AddCreatures(poster.Owner, looks);
        Label text = UiParts.Text(poster.Owner, "Text", PosterText, UiStyle.BodyFontSize, new Vector2(660, 130), new Vector2(0, -120));
        text.Wrap = true;

        var card = root.AddComponent<AdCard>();
        card.CountdownTxt = UiParts.Text(root, "CountDown", "", UiStyle.BodyFontSize, new Vector2(300, 50), new Vector2(470, 320));
        card.CountdownTxt.Color = UiPalette.LightText.ToColor();
        card.SkipButton = UiParts.BigButton(root, "ButtonSkip", Skip, looks.SecondaryButton, cornerButton);
        card.CloseButton = UiParts.BigButton(root, "ButtonClose", Close, looks.PrimaryButton, cornerButton);
        return card;
    }

    /// <summary>A row of the game's creatures; plain looks show coloured tiles in their place.</summary>
    static void AddCreatures(SceneObject poster, UiLooks looks)
    {
        PieceLook[] plain = [.. new[] { UiPalette.Green, UiPalette.Gold, UiPalette.Red, UiPalette.Orange, UiPalette.Blue }.Select(c => new PieceLook(c.ToColor()))];
        for (int i = 0; i < CreaturesShown; i++)
        {
            PieceLook look = looks.Creatures.Count > 0
                ? new PieceLook(Color.White, looks.Creatures[i * 7 % looks.Creatures.Count])
                : plain[i % plain.Length];
            float x = (i - (CreaturesShown - 1) / 2f) * (CreatureSize + 24);
            UiParts.Piece(poster, $"Creature{i}", look, new Vector2(CreatureSize), new Vector2(x, 40)).BlocksPointer = false;
        }
    }
}
