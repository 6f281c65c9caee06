using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>
/// The dinosaur gallery: a strip of small entries (<see cref="Dinosaur"/>) that the previous and
/// next buttons scroll a tenth of its range at a time, and a large view of the entry last tapped.
/// Opening it selects nothing: the large view and the strip's position stay as they were left.
/// </summary>
public sealed class PopupDinosaur : ClosablePopup<PopupDinosaur>
{
    /// <summary>The part of the strip's scroll range one press of the previous or next button moves.</summary>
    public const float SCROLL_STEP = 0.1f;

    public Image? DinosaurImage;
    public Label? DinosaurName;
    public Label? DinosaurDesc;
    public Button? ButtonPrev;
    public Button? ButtonNext;
    public ScrollView? ScrollRect;

    /// <summary>The closable set-up, then the buttons. The scroll view keeps the position within 0..1 itself.</summary>
    protected override void SetUp()
    {
        base.SetUp();
        if (ButtonPrev != null) ButtonPrev.Clicked += () => ScrollBy(-SCROLL_STEP);
        if (ButtonNext != null) ButtonNext.Clicked += () => ScrollBy(SCROLL_STEP);
    }

    /// <summary>Marks <paramref name="dinosaur"/> alone as selected and shows its picture (at its own pixel size), name and description.</summary>
    public void ShowDinosaur(Dinosaur dinosaur)
    {
        // Every entry of the scene, shown or not, so no stale marker is left anywhere.
        foreach (Dinosaur entry in Scene.FindComponents<Dinosaur>())
            entry.Selected?.Owner.SetActive(false);
        dinosaur.Selected?.Owner.SetActive(true);
        if (DinosaurImage != null)
        {
            DinosaurImage.Picture = dinosaur.Picture;
            DinosaurImage.SetNativeSize();
        }
        if (DinosaurName != null) DinosaurName.Text = dinosaur.Name;
        if (DinosaurDesc != null) DinosaurDesc.Text = dinosaur.Desc?.Text ?? "";
    }

    void ScrollBy(float step)
    {
        if (ScrollRect != null) ScrollRect.NormalizedPosition += step;
    }
}
