namespace KelvoraGames.DorizoObjects.App;

/// <summary>The error of a service asked for before the game start-up made its manager.</summary>
internal static class ManagerMissing
{
    public static InvalidOperationException Of(string manager) => new(manager + " is not available.");
}
