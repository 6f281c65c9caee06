namespace DinoPairs.Server.Auth;

public enum AuthOutcome
{
    /// <summary>The token is good and belongs to the submitted player.</summary>
    Verified,
    /// <summary>No token came with the request.</summary>
    Missing,
    /// <summary>Forged, malformed, expired, or not of our application.</summary>
    Invalid,
    /// <summary>A good token of somebody else.</summary>
    OtherPlayer,
    /// <summary>The token could not be checked now (the Graph API did not answer).</summary>
    Unavailable,
}
