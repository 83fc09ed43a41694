/*
 * Exercises the item inventory through the static Narwen calls, mostly with a catalogue of two
 * items built here. Start registers that catalogue, initializes the module and then attaches the
 * event recorders, so _events holds changes made after loading. What the module loads comes from
 * the preference store, which is why tests of saved or damaged data fill the store before calling
 * Start. The last tests read the catalogue through ItemDatabase and check the shipped
 * configuration.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.NarwenModule;
using KelvoraGames.NarwenModule.Models;
using KelvoraGames.UlmorModule;
using Platform.Resources;
using Platform.Serialization;
using Platform.Storage;

namespace DorizoObjects.Tests.Storage;

public sealed class NarwenTests : FoundationTest
{
    private readonly List<(string Event, string Item, int Quantity)> _events = [];

    /// <summary>
    /// The two items cover both kinds of cap: hint stops at 3, while a MaxQuantity of 0 leaves coin
    /// without a limit, as the 800 coins granted below show.
    /// </summary>
    private static NarwenConfig Catalogue(bool autoSave = true) => new()
    {
        AutoSave = autoSave,
        itemDatabase = new Dictionary<string, Item>
        {
            ["hint"] = Item.Create("hint", "Hint", 3),
            ["coin"] = Item.Create("coin", "Coin", 0),
        },
    };

    private void Start(NarwenConfig config)
    {
        // The configuration has to be registered before Initialize, which needs the catalogue to
        // load the inventory.
        ResourceCatalog.Register("Config/NarwenConfig", () => config);
        Narwen.Instance.Initialize();
        Narwen.ItemAdded += (item, quantity) => _events.Add(("added", item, quantity));
        Narwen.ItemRemoved += (item, quantity) => _events.Add(("removed", item, quantity));
    }

    [Fact]
    public void adding_and_removing_follow_the_caps_and_report_what_they_did()
    {
        Start(Catalogue());

        Narwen.AddItem("hint", 5);
        Assert.Equal(3, Narwen.GetOwnedQuantity("hint"));
        Assert.True(Narwen.IsMaxCapacity("hint"));
        Narwen.AddItem("hint", 5);
        Narwen.AddItem("coin", 400);
        Narwen.AddItem("coin", 400);
        // The sign of a removal is ignored: -2 takes two hints and leaves 3 - 2 = 1. Setting the
        // quantity to 1 afterwards changes nothing and raises no event.
        Narwen.RemoveItem("hint", -2);
        Narwen.RemoveItem("coin", 1000);
        Narwen.AddItem("unknown", 1);
        Narwen.SetOwnedQuantity("hint", 1);
        Narwen.SetOwnedQuantity("hint", 1);

        // The first grant of 5 hints reports 3, the room that was left, whereas the grant to the
        // already full item reports the requested 5. Removing 1000 coins reports the 800 that were
        // there, and the unknown item reports nothing.
        Assert.Equal(
            [
                ("added", "hint", 3), ("added", "hint", 5), ("added", "coin", 400), ("added", "coin", 400),
                ("removed", "hint", 2), ("removed", "coin", 800),
            ],
            _events);
        Assert.Equal(1, Narwen.GetOwnedQuantity("hint"));
        Assert.Equal(0, Narwen.GetOwnedQuantity("coin"));
        Assert.False(Narwen.HasItem("coin"));
        // Quantity and cap are both 0 here, so this holds only if a cap of 0 is treated as
        // unlimited and not compared with the quantity.
        Assert.False(Narwen.IsMaxCapacity("coin"));
        // An item that was used up keeps its entry at quantity 0, so coin is still listed although
        // HasItem denies it.
        Assert.Equal(["hint", "coin"], Narwen.GetEntries().Select(entry => entry.item.Id));
    }

    [Fact]
    public void a_negative_grant_creates_an_entry_that_does_not_count_as_owned()
    {
        Start(Catalogue());

        Narwen.AddItem("coin", -4);

        Assert.Equal(-4, Narwen.GetOwnedQuantity("coin"));
        // Owning needs a quantity above zero; the mere presence of an entry is not enough.
        Assert.False(Narwen.HasItem("coin"));
    }

    [Fact]
    public void before_the_module_is_ready_nothing_is_owned_and_grants_are_lost()
    {
        // The catalogue is available but Initialize is not called, so the lost grant comes from
        // the module not being ready, not from a missing configuration.
        ResourceCatalog.Register("Config/NarwenConfig", () => Catalogue());

        Narwen.AddItem("hint", 1);

        Assert.False(Narwen.HasItem("hint"));
        Assert.False(Narwen.IsMaxCapacity("hint"));
        Assert.Empty(Narwen.GetEntries());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_inventory_survives_a_restart_and_drops_items_that_left_the_catalogue(bool autoSave)
    {
        // The record types are registered by hand because the payload is stored before the module
        // has been initialized.
        InventoryRecords.Register(NrbfTypeRegistry.Shared);
        var seeded = Ulmor.PlayerPrefs(Narwen.DefaultUlmorID, null, false);
        seeded.Set(Narwen.InventoryKey, new InventoryPayload
        {
            items = [new() { itemId = "retired", quantity = 7 }, new() { itemId = "hint", quantity = 2 }],
        });
        seeded.Save();
        Start(Catalogue(autoSave));
        Assert.Equal(2, Narwen.GetOwnedQuantity("hint"));
        Narwen.AddItem("coin", 30);
        // With automatic saving off, the 30 coins reach the store only through the Save event;
        // without it they would be missing after the restart.
        if (!autoSave)
            GlobalEventsManager.Save.Raise();

        // A restart is imitated by resetting the platform state and putting the old preference
        // store back, so only what was really saved can return.
        var store = Prefs.Store;
        Platform.Testing.PlatformTestReset.ResetAll();
        Prefs.Use(store);
        Start(Catalogue(autoSave));

        Assert.Equal(["hint", "coin"], Narwen.GetEntries().Select(entry => entry.item.Id));
        Assert.Equal(30, Narwen.GetOwnedQuantity("coin"));
        // Reading the payload back shows that the retired item left the stored data too, not just
        // the list in memory.
        var saved = Ulmor.PlayerPrefs(Narwen.DefaultUlmorID, null, false).Get<InventoryPayload>(Narwen.InventoryKey);
        Assert.DoesNotContain(saved.items, entry => entry.itemId == "retired");
    }

    [Fact]
    public void a_damaged_store_starts_empty_and_says_so()
    {
        Prefs.SetString(Narwen.DefaultUlmorID, "garbage!");

        Start(Catalogue());

        // Unreadable data does not block start-up: the module becomes ready with an empty
        // inventory and the failure appears only in the log.
        Assert.True(Narwen.Instance.Ready);
        Assert.Empty(Narwen.GetEntries());
        Assert.Contains(Plain("Narwen", "Error loading narwen ulmor: CorruptedFile"), Lines);
    }

    [Fact]
    public void the_catalogue_hook_lists_the_configured_items_and_finds_them_by_type()
    {
        ResourceCatalog.Register("Config/NarwenConfig", () => Catalogue());

        // The catalogue can be queried after this call alone; Narwen is not initialized in this
        // test.
        ItemDatabase.Inject();

        Assert.Equal(["hint", "coin"], ItemDatabase.GetItems().Select(item => item.Id));
        Assert.Equal(["hint"], ItemDatabase.Filter(item => item.MaxQuantity > 0).Select(item => item.Id));
        Assert.Equal("Coin", ItemDatabase.Find<Item>("coin")?.Title);
        Assert.Null(ItemDatabase.Find<Item>("none"));
        Assert.Equal("Item id: hint\nTitle: Hint\nMaxQuantity: 3", ItemDatabase.Find<Item>("hint")!.ToString());
    }

    [Fact]
    public void the_shipped_catalogue_holds_the_no_ads_item()
    {
        AppFolders.StreamingAssetsPath = ContentFolder.Root;
        ResourceCatalog.RegisterConfig<NarwenConfig>();

        var config = KQUtility.LoadConfig<NarwenConfig>();

        // If the configuration fails to load, the left side is null and the comparison fails; a
        // missing no_ads entry throws instead.
        Assert.Equal(1, config?.itemDatabase["no_ads"].MaxQuantity);
    }
}
