using KelvoraGames.Framework;

namespace KelvoraGames.NarwenModule;

/// <summary>The inventory's catalogue, read from <see cref="NarwenConfig"/> at start-up.</summary>
public static class ItemDatabase
{
    static ItemDatabase()
    {
        StaticState.Register(() =>
        {
            config = null;
            items = [];
        });
    }

    public static NarwenConfig? config;
    public static List<Item> items = [];

    /// <summary>Start-up hook, before the first scene. Without a configuration the catalogue stays empty.</summary>
    public static void Inject()
    {
        config = KQUtility.LoadConfig<NarwenConfig>();
        items = config is null ? [] : [.. config.itemDatabase.Values];
    }

    public static List<Item> GetItems() => items;

    public static List<Item> Filter(Func<Item, bool>? predicate) =>
        predicate is null ? [.. items] : [.. items.Where(predicate)];

    public static List<T> Filter<T>(Func<T, bool>? predicate) where T : Item =>
        [.. items.OfType<T>().Where(item => predicate is null || predicate(item))];

    /// <summary>The item with this id, or null; an item of another subtype throws.</summary>
    public static T? Find<T>(string id) where T : Item
    {
        var item = items.FirstOrDefault(candidate => candidate.Id == id);
        return item is null ? null : (T)item;
    }
}
