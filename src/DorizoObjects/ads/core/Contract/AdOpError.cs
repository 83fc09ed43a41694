/*
 * Says which ad operation an AdErrorDTO reports on; a new record starts as Unspecified.
 */
namespace KelvoraGames.LumaroModule;

public enum AdOpError
{
    Unspecified = 0,
    Load = 1,
    Display = 2,
    RevenueDuplicate = 3,
}
