using System.Globalization;
using System.Numerics;
using System.Text;
using DinoPairs.Engine.Input;
using DinoPairs.Engine.Scenes;

namespace DinoPairs.Engine.UI;

/// <summary>
/// A one-line text the player types into. While focused (<see cref="Focus"/>, or a press on it)
/// it takes the frame's typed characters (accented letters as the keyboard or input method makes
/// them), Backspace removes the last letter (with its accents), Enter raises
/// <see cref="Submitted"/> and Escape <see cref="Cancelled"/>. The text is kept in composed form
/// and never grows past <see cref="MaxLength"/> letters. It shows itself through
/// <see cref="Display"/> with a blinking caret at the end, or <see cref="Placeholder"/> while empty;
/// the caret blinks in unscaled time, so it goes on while the game's clock is stopped.
/// </summary>
public sealed class TextField : UiRect, IPointerTarget, IKeyFocusable
{
    const float BlinkSeconds = 0.5f;
    const char Caret = '|';

    string text = "";
    float blink;
    // What the display shows now, so it is rewritten only when that changes.
    string? shownText;
    bool shownCaret;
    bool shownFocus;

    public TextField()
    {
        BlocksPointer = true;
    }

    /// <summary>The label the text is written in.</summary>
    public Label? Display { get; set; }

    /// <summary>Shown in <see cref="Display"/> while the text is empty and the field not focused.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most letters (grapheme clusters) the text may hold.</summary>
    public int MaxLength { get; set; } = 32;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            text = Limited(Composed(value ?? ""));
            blink = 0f;
        }
    }

    /// <summary>Enter was pressed while focused; passes the text.</summary>
    public event Action<string>? Submitted;

    /// <summary>Escape was pressed while focused.</summary>
    public event Action? Cancelled;

    public void Focus()
    {
        IsFocused = true;
        blink = 0f;
    }

    public void Blur() => IsFocused = false;

    void IPointerTarget.Press(Vector2 worldPoint) => Focus();

    public bool TakesFocus => Owner.ActiveInScene;

    void IKeyFocusable.PressByKey() => Focus();

    protected override void OnFrame()
    {
        if (IsFocused && Owner.ActiveInScene) TakeInput(Scene.Input);
        blink = (blink + Scene.Clock.UnscaledDeltaSeconds) % (2f * BlinkSeconds);
        ShowText();
    }

    /// <summary>One frame's keys and characters, in the order a player means them: typing, then erasing, then the decision.</summary>
    void TakeInput(in InputState input)
    {
        if (input.TypedText is { Length: > 0 } typed) Text = text + typed;
        if (input.KeysPressed.Contains(Key.Backspace) && text.Length > 0) Text = text[..LastLetterStart(text)];
        if (input.KeysPressed.Contains(Key.Enter)) Raise(() => Submitted?.Invoke(text));
        else if (input.KeysPressed.Contains(Key.Escape)) Raise(() => Cancelled?.Invoke());
    }

    void ShowText()
    {
        if (Display == null) return;
        bool caret = IsFocused && blink < BlinkSeconds;
        if (ReferenceEquals(shownText, text) && shownCaret == caret && shownFocus == IsFocused) return;
        shownText = text;
        shownCaret = caret;
        shownFocus = IsFocused;
        Display.Text = caret ? text + Caret : !IsFocused && text.Length == 0 ? Placeholder : text;
    }

    void Raise(Action handler) => Guard.Call(handler, "text field", Owner);

    string Limited(string value)
    {
        var letters = StringInfo.GetTextElementEnumerator(value);
        int count = 0;
        while (letters.MoveNext())
        {
            if (++count > MaxLength) return value[..letters.ElementIndex];
        }
        return value;
    }

    static int LastLetterStart(string value)
    {
        int start = 0;
        var letters = StringInfo.GetTextElementEnumerator(value);
        while (letters.MoveNext()) start = letters.ElementIndex;
        return start;
    }

    static string Composed(string value) => value.IsNormalized(NormalizationForm.FormC) ? value : value.Normalize(NormalizationForm.FormC);
}
