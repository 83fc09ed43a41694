/*
 * Holds the player's item counts in memory and mirrors them to an encrypted store. Start-up
 * registers the record names, asks the data store for its Ulmor and rebuilds Inventory from the
 * stored payload, matching each id against the configured catalogue. AddItem and RemoveItem change
 * an entry, raise their event, and then save if AutoSave is on; otherwise Save waits for the
 * global save event. SetOwnedQuantity only works out a difference and passes it to one of those
 * two.
 */
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule.Models;
using KelvoraGames.UlmorModule;
using Platform.Serialization;

namespace KelvoraGames.NarwenModule;

/// <summary>
/// The inventory: owned quantities of catalogue items, capped at each item's maximum, kept in the encrypted store
/// "narwen". Before the module is ready every query answers false or 0 and every change is ignored.
/// </summary>
public sealed class Narwen : Module<Narwen, NarwenConfig, NarwenDebugger>
{
    public const string DefaultUlmorID = "narwen";
    public const string InventoryKey = "inventory";

    private static InventoryEventDelegate? _itemAdded;
    private static InventoryEventDelegate? _itemRemoved;
    private static INarwenDataStore _dataStore = DefaultDataStore.Instance;
    private static Ulmor? _inventoryUlmor;

    static Narwen()
    {
        // The reset also drops the event subscribers and the open store, so neither carries over
        // into the state that follows it.
        StaticState.Register(() =>
        {
            _itemAdded = null;
            _itemRemoved = null;
            _dataStore = DefaultDataStore.Instance;
            _inventoryUlmor = null;
            Inventory = [];
        });
    }

    public static event InventoryEventDelegate ItemAdded
    {
        add => AtomicDelegate.Add(ref _itemAdded, value);
        remove => AtomicDelegate.Remove(ref _itemAdded, value);
    }

    public static event InventoryEventDelegate ItemRemoved
    {
        add => AtomicDelegate.Add(ref _itemRemoved, value);
        remove => AtomicDelegate.Remove(ref _itemRemoved, value);
    }

    /// <summary>Owned entries by item id, in the order they were created; entries at 0 stay.</summary>
    public static Dictionary<string, ItemEntry> Inventory { get; private set; } = [];

    private static bool IsReady => Instance.Ready;

    public static bool HasItem(string itemId) =>
        IsReady && Inventory.TryGetValue(itemId, out var entry) && entry.quantity > 0;

    public static int GetOwnedQuantity(string itemId) =>
        IsReady && Inventory.TryGetValue(itemId, out var entry) ? entry.quantity : 0;

    /// <summary>
    /// An item without a maximum is never full, and neither is one that has no entry yet. With a
    /// maximum of 5, owning 5 answers true and owning 4 false.
    /// </summary>
    public static bool IsMaxCapacity(string itemId) =>
        IsReady
        && CatalogueItem(itemId) is { MaxQuantity: > 0 } item
        && Inventory.TryGetValue(itemId, out var entry)
        && entry.quantity >= item.MaxQuantity;

    public static void AddItem(string itemId, int quantity)
    {
        if (!IsReady || CatalogueItem(itemId) is not { } item)
            return;
        var max = item.MaxQuantity;
        if (Inventory.TryGetValue(itemId, out var entry))
        {
            var sum = entry.quantity + quantity;
            // With 8 owned and a maximum of 10, adding 5 gives a sum of 13 and stores 10. A
            // maximum of 0 or less stores the sum as it is.
            entry.quantity = max > 0 ? Math.Clamp(sum, 0, max) : sum;
        }
        else
        {
            if (max > 0)
                quantity = Math.Min(quantity, max);
            Inventory[itemId] = new ItemEntry(item, quantity);
        }
        _itemAdded?.Invoke(itemId, quantity);
        if (Config?.AutoSave ?? true)
            Save();
    }

    public static void RemoveItem(string itemId, int quantity)
    {
        if (!IsReady || CatalogueItem(itemId) is null || !Inventory.TryGetValue(itemId, out var entry))
            return;
        var old = entry.quantity;
        // The sign of the quantity doesn't matter, and the count stops at 0. With 3 owned,
        // removing 5 leaves 0 and the event reports 3, the amount really taken.
        entry.quantity = Math.Max(0, old - Math.Abs(quantity));
        _itemRemoved?.Invoke(itemId, old - entry.quantity);
        if (Config?.AutoSave ?? true)
            Save();
    }

    /// <summary>
    /// Owning 7, a target of 4 removes 3 and a target of 9 adds 2, so the maximum still applies. An
    /// equal target raises no event and saves nothing.
    /// </summary>
    public static void SetOwnedQuantity(string itemId, int quantity)
    {
        var current = GetOwnedQuantity(itemId);
        if (quantity < current)
            RemoveItem(itemId, current - quantity);
        else if (quantity > current)
            AddItem(itemId, quantity - current);
    }

    /// <summary>
    /// Being an iterator, it checks readiness when the loop starts, not at the call. Adding an item
    /// that has no entry yet during the loop breaks the enumeration; changing the count of an
    /// existing entry does not.
    /// </summary>
    public static IEnumerable<ItemEntry> GetEntries()
    {
        if (!IsReady)
            yield break;
        foreach (var entry in Inventory.Values)
            yield return entry;
    }

    /// <summary>Starts the module with another home for the inventory.</summary>
    public void Initialize(INarwenDataStore dataStore)
    {
        // Must be set before the start, which asks this field for the store.
        _dataStore = dataStore;
        Initialize();
    }

    protected override void Initialize(Action<InitializationResult> setResult)
    {
        InventoryRecords.Register(NrbfTypeRegistry.Shared);
        _inventoryUlmor = _dataStore.GetUlmor(error => Logger.Error("Error loading narwen ulmor: " + error));
        Inventory = [];
        var payload = _inventoryUlmor.Get<InventoryPayload>(InventoryKey) ?? new InventoryPayload();
        var catalogue = Config?.itemDatabase ?? [];
        foreach (var stored in payload.items)
        {
            // An id the catalogue doesn't know is skipped, and since Save writes only what
            // Inventory holds, it also leaves the store at the next save.
            if (!catalogue.TryGetValue(stored.itemId, out var item))
                continue;
            Logger.Debug("Load inventory entry: {0} - {1}", stored.itemId, stored.quantity);
            Inventory[stored.itemId] = new ItemEntry(item, stored.quantity);
        }
        if (!(Config?.AutoSave ?? true))
            GlobalEventsManager.Save.Subscribe(Save);
        setResult(InitializationResult.Initialized);
    }

    private static Item? CatalogueItem(string itemId) =>
        Config?.itemDatabase.GetValueOrDefault(itemId);

    private static void Save()
    {
        if (!IsReady || _inventoryUlmor is null)
            return;
        // The payload is rebuilt whole from Inventory each time, entries at 0 included.
        var payload = new InventoryPayload
        {
            items = [.. Inventory.Values.Select(entry => new InventoryEntry { itemId = entry.item.Id, quantity = entry.quantity })],
        };
        _inventoryUlmor.Set(InventoryKey, payload);
        // The default data store is created with this same AutoSave flag, so the explicit write is
        // made only when the flag is off.
        if (!(Config?.AutoSave ?? true))
            _inventoryUlmor.Save();
    }
}
