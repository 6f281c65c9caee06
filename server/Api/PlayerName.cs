namespace DinoPairs.Server.Api;

/// <summary>The rules for a display name, the same for the sign-in and the submitted record.</summary>
public static class PlayerName
{
    public const int MaxLength = 32;

    /// <summary>The trimmed name, or the reason it is refused. An empty name is refused here; callers decide whether a name is needed.</summary>
    public static bool TryNormalise(string? text, out string name, out string error)
    {
        name = (text ?? "").Trim();
        error = "";
        if (name.Length == 0) error = "the name is empty";
        else if (name.Length > MaxLength) error = $"the name is longer than {MaxLength} characters";
        else if (name.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format))
            error = "the name holds control characters";
        return error.Length == 0;
    }
}
