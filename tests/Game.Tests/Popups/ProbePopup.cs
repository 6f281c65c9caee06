using DinoPairs.Engine.Scenes;
using DinoPairs.Popups;

namespace DinoPairs.Game.Tests.Popups;

/// <summary>A popup kind no slot holds; it notes which callback was stored each time its own Show ran.</summary>
sealed class ProbePopup : ClosablePopup<ProbePopup>
{
    public List<GameUI.DefaultDelegate?> StoredWhenShown { get; } = [];

    public override void Show()
    {
        StoredWhenShown.Add(DelegateFunction);
        base.Show();
    }

    public static ProbePopup AddTo(SceneObject canvas)
    {
        var root = new SceneObject("ProbePopup");
        root.SetActive(false);
        root.SetParent(canvas, keepWorldPlacement: false);
        new SceneObject("Content").SetParent(root, keepWorldPlacement: false);
        return root.AddComponent<ProbePopup>();
    }
}
