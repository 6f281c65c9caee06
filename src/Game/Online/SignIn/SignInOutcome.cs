namespace DinoPairs.Online.SignIn;

/// <summary>How a sign-in dialog ended: signed in, cancelled by the player, or failed with an error text.</summary>
public sealed record SignInOutcome(bool Cancelled, string? Error)
{
    public static readonly SignInOutcome SignedIn = new(false, null);
    public static readonly SignInOutcome WasCancelled = new(true, null);

    public static SignInOutcome Failed(string error) => new(false, error);
}
