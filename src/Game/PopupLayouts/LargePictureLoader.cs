using System.Collections;
using DinoPairs.Engine.Diagnostics;
using DinoPairs.Engine.Drawing;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.PopupLayouts;

/// <summary>
/// Gives the gallery's entries their large pictures, made on a worker thread when the gallery is
/// first opened (its set-up runs then): most of a game never needs them, and painting them on the
/// frame thread would stall the opening. They are usually ready before the popup has finished
/// opening; until then the large view stays empty, and it then shows the entry selected meanwhile
/// (or the one it shows from the start).
/// </summary>
public sealed class LargePictureLoader : Component
{
    /// <summary>The pictures in the order of <see cref="Entries"/>; called on a worker thread.</summary>
    public Func<IReadOnlyList<Picture?>>? Pictures;

    public Dinosaur[] Entries = [];

    /// <summary>The large view and the entry it shows before the first tap.</summary>
    public Image? LargeView;
    public Dinosaur? ShownFirst;

    /// <summary>Whether the pictures have been handed to the entries.</summary>
    public bool Loaded { get; private set; }

    protected override void OnSetUp()
    {
        if (Pictures == null) return;
        StartRoutine(Load(Task.Run(Pictures)));
    }

    IEnumerator Load(Task<IReadOnlyList<Picture?>> painting)
    {
        yield return painting;
        if (!painting.IsCompletedSuccessfully)
        {
            Log.Error($"The gallery's large pictures could not be made: {painting.Exception?.InnerException}");
            yield break;
        }
        IReadOnlyList<Picture?> pictures = painting.Result;
        for (int i = 0; i < Entries.Length && i < pictures.Count; i++) Entries[i].Picture = pictures[i];
        Loaded = true;
        Dinosaur? shown = Array.Find(Entries, entry => entry.Selected?.Owner.ActiveSelf == true) ?? ShownFirst;
        if (LargeView != null && shown?.Picture != null && LargeView.Picture == null)
        {
            LargeView.Picture = shown.Picture;
            LargeView.SetNativeSize();
        }
    }
}
