namespace DinoPairs.Popups;

/// <summary>What the popups controller asks of a popup of any kind.</summary>
internal interface IPopupState
{
    /// <summary>Open and not yet leaving.</summary>
    bool IsWaitingToClose { get; }

    /// <summary>Not a dialog: a marker that presses pass through.</summary>
    bool LetsPressesThrough { get; }
}
