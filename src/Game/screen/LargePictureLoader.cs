using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Screen;

/// <summary>
/// Gives the gallery's entries their large pictures when the gallery is first opened (its set-up
/// runs then, before any entry can be tapped), and the large view the picture of the entry it
/// shows from the start. The pictures are made only then: most of a game never needs them.
/// </summary>
public sealed class LargePictureLoader : Component
{
    /// <summary>The pictures in the order of <see cref="Entries"/>.</summary>
    public Func<IReadOnlyList<Picture?>>? Pictures;

    public Dinosaur[] Entries = [];

    /// <summary>The large view and the entry it shows before the first tap.</summary>
    public Image? LargeView;
    public Dinosaur? ShownFirst;

    protected override void OnSetUp()
    {
        if (Pictures == null) return;
        IReadOnlyList<Picture?> pictures = Pictures();
        for (int i = 0; i < Entries.Length && i < pictures.Count; i++) Entries[i].Picture = pictures[i];
        if (LargeView != null && ShownFirst?.Picture != null && LargeView.Picture == null)
        {
            LargeView.Picture = ShownFirst.Picture;
            LargeView.SetNativeSize();
        }
    }
}
