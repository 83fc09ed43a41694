namespace KelvoraGames.DataUsageConsentModule;

/// <summary>The player's stored consent answer.</summary>
public enum UserResponse
{
    Unknown = 0,
    Yes = 1,
    No = 2,
}
