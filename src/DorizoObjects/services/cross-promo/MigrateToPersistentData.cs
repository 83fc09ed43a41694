using Platform.Storage;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// Moves the picture cache of the old stored form, one map of address to path, into the pictures of
/// <see cref="ModuleData"/>. Runs once; data already in the new form reads as no old map and is left alone.
/// </summary>
public static class MigrateToPersistentData
{
    public const string DoneKey = "ibbet_toPersistentData";

    public static bool Done
    {
        get => Prefs.GetInt(DoneKey) > 0;
        set => Prefs.SetInt(DoneKey, value ? 1 : 0);
    }

    public static void Migrate()
    {
        if (Done)
            return;
        var old = StoredMap.ReadStrings(ModuleData.Parse(Prefs.GetString(Ibbet.DataKey, "{}")));
        if (old.Count > 0)
            Prefs.SetString(Ibbet.DataKey, new ModuleData { images = old }.ToJson());
        Done = true;
    }
}
