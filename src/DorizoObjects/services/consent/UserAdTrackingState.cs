/*
 * Tells whether ad tracking is allowed; an unset value reads as Unknown.
 */
namespace KelvoraGames.DataUsageConsentModule;

public enum UserAdTrackingState
{
    Unknown = 0,
    NotAllowed = 1,
    Allowed = 2,
}
