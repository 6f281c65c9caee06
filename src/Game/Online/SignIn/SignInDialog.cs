using System.Numerics;
using DinoPairs.Diagnostics;
using DinoPairs.Engine.Scenes;
using DinoPairs.Engine.Tweening;
using DinoPairs.Engine.UI;
using DinoPairs.Popups;

namespace DinoPairs.Online.SignIn;

/// <summary>
/// The offline sign-in's dialog over the whole game: the player types the name others will see
/// on the leaderboard; OK (or Enter) confirms it, Cancel (or Escape) gives up. While the name is
/// checked with the server the dialog waits; a problem is written in it and the player may try
/// again. It moves in unscaled time, as the game's clock stands still behind it.
/// </summary>
public sealed class SignInDialog : Component
{
    public const string EmptyNameProblem = "Type the name other players will see.";
    public const string WaitingText = "Signing in…";
    const float EntranceSeconds = 0.4f;
    static readonly Vector3 entranceOffset = new(0f, 10f, 0f);

    public TextField? NameField;
    public Button? OkButton;
    public Button? CancelButton;
    public Label? StatusTxt;
    public SceneObject? Panel;

    Action<string>? confirmed;
    Action? cancelled;

    public bool IsShowing => Owner.ActiveSelf;

    /// <summary>Waiting for the server's answer to the confirmed name.</summary>
    public bool IsWaiting { get; private set; }

    /// <summary>Opens the dialog with an empty name field, focused. Nothing while it is open already.</summary>
    public void Open(Action<string> whenConfirmed, Action whenCancelled)
    {
        if (IsShowing) return;
        confirmed = whenConfirmed;
        cancelled = whenCancelled;
        IsWaiting = false;
        Owner.SetActive(true);
        if (NameField != null)
        {
            NameField.Text = "";
            NameField.Focus();
        }
        SetStatus("");
        if (OkButton != null) OkButton.Interactable = true;
        Panel?.MoveFrom(Panel.Position + entranceOffset, EntranceSeconds, Ease.OutBack, unscaled: true);
    }

    /// <summary>The name went to the server: the dialog waits for the answer.</summary>
    public void ShowWaiting()
    {
        IsWaiting = true;
        SetStatus(WaitingText);
        if (OkButton != null) OkButton.Interactable = false;
    }

    /// <summary>The sign-in did not work: says why and lets the player try again or cancel.</summary>
    public void ShowProblem(string text)
    {
        IsWaiting = false;
        SetStatus(text);
        if (OkButton != null) OkButton.Interactable = true;
        NameField?.Focus();
    }

    /// <summary>Closes it without running either action.</summary>
    public void Close()
    {
        confirmed = null;
        cancelled = null;
        IsWaiting = false;
        NameField?.Blur();
        Owner.SetActive(false);
    }

    protected override void OnSetUp()
    {
        if (OkButton != null) OkButton.Clicked += Confirm;
        if (CancelButton != null) CancelButton.Clicked += Cancel;
        if (NameField != null) NameField.Submitted += _ => Confirm();
    }

    protected override void OnFrame()
    {
        if (!Scene.BackPressed) return;
        PopupsController.Inst?.BackKeyAnswered();
        Cancel();
    }

    void Confirm()
    {
        if (!IsShowing || IsWaiting || confirmed == null) return;
        string name = (NameField?.Text ?? "").Trim();
        if (name.Length == 0)
        {
            SetStatus(EmptyNameProblem);
            return;
        }
        Run(confirmed, name);
    }

    void Cancel()
    {
        if (!IsShowing) return;
        Action? whenCancelled = cancelled;
        Close();
        if (whenCancelled != null) Run(_ => whenCancelled(), "");
    }

    void SetStatus(string text)
    {
        if (StatusTxt != null) StatusTxt.Text = text;
    }

    static void Run(Action<string> action, string value) => Guarded.Run(() => action(value), "Sign-in dialog action");
}
