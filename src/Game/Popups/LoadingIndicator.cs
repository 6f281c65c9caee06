namespace DinoPairs.Popups;

/// <summary>A small busy marker, switched on and off at once, without movement.</summary>
public sealed class LoadingIndicator : Popup<LoadingIndicator>
{
    public override bool LetsPressesThrough => true;

    public override void Show() => Owner.SetActive(true);

    public override void CloseOnly() => OnFinishEaseOut();
}
