/*
 * Checks how the level lists, the one-star table and the event sprites get from JSON under
 * Resources into ResourceCatalog. The tests write their files, call
 * LevelDataAssets.RegisterShippedAssets and then load the assets by name. They compare both the
 * loaded values and the log, because a bad file must give a usable result or null plus one clear
 * line, and never an exception. The event sprite tests also put sprites in the catalog through
 * RegisterSprites, before or after the level data.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Profile;
using Platform.Rendering;
using Platform.Resources;
using Platform.UI;

namespace DorizoObjects.Tests.LevelData;

public class LevelDataAssetTests : GameDataTest
{
    /// <summary>
    /// Goes to Plain with a message to build a whole expected log line, so these comparisons also
    /// pin the wording.
    /// </summary>
    private const string Prefix = "LevelDataAssets";

    [Fact]
    public void the_lists_and_the_one_star_table_load_by_name_as_one_instance_each()
    {
        WriteContent("Resources/LevelDataList.json", """{"IsDailyChallengeList": false, "LevelCount": 12}""");
        WriteContent("Resources/DailyChallengeLevelDataList.json", """{"IsDailyChallengeList": true, "LevelCount": 14}""");
        WriteContent("Resources/oneStarXpValues.json", """{"xpNeededForOneStarPerLevel": [0, 1, 3, 6]}""");

        LevelDataAssets.RegisterShippedAssets();

        var regular = ResourceCatalog.Load<LevelDataList>("LevelDataList")!;
        var daily = ResourceCatalog.Load<LevelDataList>("DailyChallengeLevelDataList")!;
        Assert.Equal((12, false), (regular.LevelCount, regular.IsDailyChallengeList));
        Assert.Equal((14, true), (daily.LevelCount, daily.IsDailyChallengeList));
        // A second load must give the very same object, so callers share one instance and a change
        // made through one is seen by the others.
        Assert.Same(regular, ResourceCatalog.Load<LevelDataList>("LevelDataList"));
        Assert.Equal([0, 1, 3, 6], ResourceCatalog.Load<OneStarXpValues>("oneStarXpValues")!.xpNeededForOneStarPerLevel);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void a_missing_file_leaves_its_asset_absent_and_a_malformed_one_says_so()
    {
        // Text where a number belongs makes the whole file malformed, so the list stays null and
        // one line is logged.
        WriteContent("Resources/LevelDataList.json", """{"LevelCount": "many"}""");
        // A null array is not malformed: the table still loads, and its values come out as an
        // empty list.
        WriteContent("Resources/oneStarXpValues.json", """{"xpNeededForOneStarPerLevel": null}""");

        LevelDataAssets.RegisterShippedAssets();

        Assert.Null(ResourceCatalog.Load<LevelDataList>("LevelDataList"));
        // This file and EventObjectSprites.json were not written. Both load as null without a log
        // line, which Assert.Single below confirms.
        Assert.Null(ResourceCatalog.Load<LevelDataList>("DailyChallengeLevelDataList"));
        Assert.Null(ResourceCatalog.Load<EventObjectSprites>("EventObjectSprites"));
        Assert.Empty(ResourceCatalog.Load<OneStarXpValues>("oneStarXpValues")!.xpNeededForOneStarPerLevel);
        var line = Assert.Single(Lines);
        // The text inside the parentheses is left unchecked; the start and the end of the line are
        // pinned.
        Assert.StartsWith($"[LEVELDATAASSETS] {LevelDataAssets.FileOf("LevelDataList")} is malformed (", line);
        Assert.EndsWith($"); LevelDataList is not loaded.\n[{AppId}]", line);
    }

    [Fact]
    public void a_negative_level_count_is_read_as_no_levels()
    {
        // A bad count does not lose the asset: -3 is raised to 0, one line is logged and the list
        // still loads.
        WriteContent("Resources/DailyChallengeLevelDataList.json", """{"LevelCount": -3}""");

        LevelDataAssets.RegisterShippedAssets();

        Assert.Equal(0, ResourceCatalog.Load<LevelDataList>("DailyChallengeLevelDataList")!.LevelCount);
        Assert.Equal([Plain(Prefix, "DailyChallengeLevelDataList: LevelCount -3 is below 0; using 0.")], Lines);
    }

    [Fact]
    public void event_sprites_are_found_by_name_when_the_asset_is_first_loaded()
    {
        WriteContent("Resources/EventObjectSprites.json", """
            {
              "SpriteList": ["Event/acorn", "Event/kite"],
              "UISpriteList": ["Event/acorn_icon", "Event/kite_icon"],
              "DeactivatedUISpriteList": ["Event/acorn_grey", "Event/kite_grey"]
            }
            """);
        // The sprites do not exist yet at this point. The test passes because names are looked up
        // at the first load; a lookup during registration would find none of them.
        LevelDataAssets.RegisterShippedAssets();
        // Sprite resources may be registered after the level data.
        var sprites = RegisterSprites("Event/acorn", "Event/kite", "Event/acorn_icon", "Event/kite_icon", "Event/acorn_grey", "Event/kite_grey");

        var asset = ResourceCatalog.Load<EventObjectSprites>("EventObjectSprites")!;

        Assert.Equal([sprites[0], sprites[1]], asset.SpriteList);
        Assert.Equal([sprites[2], sprites[3]], asset.UISpriteList);
        Assert.Equal([sprites[4], sprites[5]], asset.DeactivatedUISpriteList);
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void periods_that_cannot_be_shown_in_all_three_lists_are_left_out_of_all_three()
    {
        // Entries at one index across the three lists belong to one period. Lengths 4, 3 and 5 are
        // cut to 3, then index 1 goes because its UI sprite has no match, which drops "b" from the
        // other two lists too. Indexes 0 and 2 remain, giving "a" and "c" in each list, so the
        // lists still line up.
        WriteContent("Resources/EventObjectSprites.json", """
            {
              "SpriteList": ["a", "b", "c", "d"],
              "UISpriteList": ["a", "missing", "c"],
              "DeactivatedUISpriteList": ["a", "b", "c", "d", "e"]
            }
            """);
        RegisterSprites("a", "b", "c", "d", "e");
        LevelDataAssets.RegisterShippedAssets();

        var asset = ResourceCatalog.Load<EventObjectSprites>("EventObjectSprites")!;

        Assert.Equal(["a", "c"], asset.SpriteList.Select(sprite => sprite.Name));
        Assert.Equal(["a", "c"], asset.UISpriteList.Select(sprite => sprite.Name));
        Assert.Equal(["a", "c"], asset.DeactivatedUISpriteList.Select(sprite => sprite.Name));
        // The length message comes before the missing name, and periods are numbered from 0, so
        // the second entry is period 1.
        Assert.Equal(
        [
            Plain(Prefix, "EventObjectSprites: the sprite lists hold 4, 3 and 5 entries; using the first 3 of each."),
            Plain(Prefix, "EventObjectSprites: period 1 names no sprite \"missing\"; it is left out."),
        ], Lines);
    }

    private static Sprite[] RegisterSprites(params string[] names)
    {
        // The catalog entry returns the same instance as the array, in the order of the names, so
        // a test can compare loaded sprites with sprites[i].
        var sprites = names.Select(name => new Sprite(name, default, new Rect(0, 0, 32, 32))).ToArray();
        foreach (var sprite in sprites)
            ResourceCatalog.Register(sprite.Name, () => sprite);
        return sprites;
    }
}
