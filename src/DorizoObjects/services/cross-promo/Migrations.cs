namespace KelvoraGames.IbbetModule;

/// <summary>The stored-data migrations of the cross-promotion module, run at each start-up before the cache is read.</summary>
public static class Migrations
{
    public static void Apply() => MigrateToPersistentData.Migrate();
}
