using DinoPairs.Engine.UI;

namespace DinoPairs.Popups;

/// <summary>The continue offer after a lost level, with its countdown.</summary>
public sealed class PopupVideo2 : Popup<PopupVideo2>
{
    public Button? ButtonOK;
    public Label? CountDownTxt;
}
