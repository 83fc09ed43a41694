/*
 * Loads the level files through LevelFileReader with one shared art catalogue and asserts rules on
 * the resulting LevelDefinition objects. Theories run once per file name, so a failure points at
 * its level, while checks that compare levels with each other load the whole set through
 * AllLevels. ObjectsOf joins both object lists of a dilemma, so the geometry and text checks cover
 * its second answer too. Tap checks go through TapContains and TapBounds, which allow for the
 * widening of small shapes, and SharedPoint searches two such areas for a common point. The
 * remaining checks compare ids, counts and names with the JSON and text files beside the levels.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using System.Text.Json;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using Platform.Rendering;

namespace DorizoObjects.Tests.Content;

/// <summary>
/// Checks the shipped levels under content/Levels as the game reads them: every file loads, every object can be
/// seen and tapped fairly, the texts they show have keys in both languages, and the level data assets, the play
/// order, the thumbnails and the event pictures agree with the files.
/// </summary>
public sealed class LevelContentTests
{
    // At the picture's smallest zoom one picture pixel is one canvas pixel; an object shorter than this on its long
    // side is hard to make out, even though its tap area is widened to a fingertip.
    private const float SmallestVisibleSide = 80f;
    /// <summary>
    /// Grid spacing, in picture pixels, of the search in SharedPoint. Halving it tests about four
    /// times as many points for each pair.
    /// </summary>
    private const float SampleStep = 4f;
    private const int DailyChallengeCount = 14;

    /// <summary>
    /// Loaded on first use and then shared, which saves a load per test and lets the builder test
    /// compare sprites by reference.
    /// </summary>
    private static readonly Lazy<LevelArtCatalog> Art = new(() => LevelArtCatalog.Load(ContentFolder.Root, new TextureRegistry()));

    public static TheoryData<string> LevelFiles() => [.. FileNames()];

    /// <summary>
    /// Directory listings have no guaranteed order, so the names are sorted ordinally to give the
    /// same sequence on each machine.
    /// </summary>
    private static IEnumerable<string> FileNames() =>
        Directory.GetFiles(ContentFolder.PathOf(LevelTemplates.FolderName), "*.json").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal);

    private static LevelDefinition Read(string file) => new LevelFileReader(Art.Value).ReadFile(ContentFolder.PathOf(LevelTemplates.FolderName, file));

    private static IReadOnlyList<LevelDefinition> AllLevels() => [.. FileNames().Select(Read)];

    [Fact]
    public void every_level_file_loads_and_each_kind_uses_distinct_scenes()
    {
        var levels = AllLevels();
        var hiddenObjects = levels.Where(l => l.LevelType is LevelType.DorizoObject or LevelType.DailyChallenge).ToList();

        Assert.True(levels.Count(l => l.LevelType == LevelType.DorizoObject) >= 12, "Too few hidden-object levels.");
        Assert.True(levels.Count(l => l.LevelType == LevelType.CollectSame) >= 4, "Too few collect-same levels.");
        Assert.True(levels.Count(l => l.LevelType == LevelType.Dilemma) >= 4, "Too few dilemma levels.");
        Assert.True(levels.Count(l => l.LevelType == LevelType.MultipleChoice) >= 4, "Too few multiple-option levels.");
        Assert.True(levels.Count(l => l.LevelType == LevelType.Prove) >= 4, "Too few prove levels.");
        // Comparing the sorted ids with 0 to 13 catches a gap, a repeat and a surplus daily level
        // in one step.
        Assert.Equal(Enumerable.Range(0, DailyChallengeCount), levels.Where(l => l.LevelType == LevelType.DailyChallenge).Select(l => l.LevelId).Order());
        // Scenes must differ only within a kind; levels of two different kinds may share one.
        foreach (var kind in levels.GroupBy(l => l.LevelType))
            Assert.Equal(kind.Count(), kind.Select(l => l.SceneId).Distinct().Count());
        foreach (var level in hiddenObjects)
        {
            Assert.InRange(level.Objects.Count, 10, 20);
            Assert.Equal(level.Objects.Count, level.Objects.Select(o => o.ObjectId).Distinct().Count());
        }
    }

    [Fact]
    public void collect_same_levels_hide_six_to_ten_copies_of_their_thing_and_dilemmas_two_lists_of_distinct_objects()
    {
        foreach (var level in AllLevels().Where(l => l.LevelType == LevelType.CollectSame))
        {
            // IsType fails on null or on another type and returns the value already cast, so a
            // level whose type and Kind disagree stops here.
            var collect = Assert.IsType<CollectSameDefinition>(level.Kind).CollectObjectId;
            Assert.InRange(level.Objects.Count, 6, 10);
            Assert.All(level.Objects, o => Assert.Equal(collect, o.ObjectId));
        }

        foreach (var level in AllLevels().Where(l => l.LevelType == LevelType.Dilemma))
        {
            var dilemma = Assert.IsType<DilemmaDefinition>(level.Kind);
            // Both lists are joined before the distinct check, so an object id that appears under
            // both answers fails as well as one repeated within a list.
            var all = ObjectsOf(level).Select(o => o.ObjectId).ToList();
            Assert.InRange(level.Objects.Count, 4, 8);
            Assert.InRange(dilemma.SecondObjects.Count, 4, 8);
            Assert.Equal(all.Count, all.Distinct().Count());
        }
    }

    [Fact]
    public void every_level_of_the_newer_kinds_builds_into_its_kinds_component_with_every_object()
    {
        var builder = new LevelTemplateBuilder(Art.Value, GameServices.OverGameManagers());
        // Levels with a null Kind carry no kind-specific data to compare and are skipped.
        foreach (var level in AllLevels().Where(l => l.Kind is not null))
        {
            var root = builder.CreateTemplate(level).CreateUnmounted();
            // There is no default case, so a new definition type passes unchecked until it gets a
            // case here.
            switch (level.Kind)
            {
                case CollectSameDefinition collect:
                    var collectSame = root.GetComponent<CollectSameLevel>()!;
                    Assert.Equal(level.Objects.Count, collectSame.clickableObjectList.Count);
                    Assert.True(Art.Value.TryGetObject(collect.CollectObjectId, out var art));
                    // This compares references, not pictures. It holds only because the builder
                    // was given the same catalogue instance that the test looks the object up in.
                    Assert.Same(art.Sprite, collectSame.spriteToCollect);
                    break;
                case MultipleOptionDefinition options:
                    var multipleOption = root.GetComponent<MultipleOptionLevel>()!;
                    Assert.Equal(level.Objects.Count, multipleOption.clickableObjectList.Count);
                    // The sequences are compared in order, which matters because an option's
                    // position identifies it.
                    Assert.Equal(options.Options.Select(o => o.Key), multipleOption.optionKeys);
                    break;
                case ProveDefinition prove:
                    // Every prove level ships with its piece, which must be dragged to bring out its last object.
                    var piece = Assert.IsType<DraggablePieceDefinition>(prove.Piece);
                    var item = root.GetComponentInChildren<DraggableItem>(includeInactive: true)!;
                    // Result is an index that is used on the component's clickable list and on the
                    // file's object list alike, so the builder must keep the file's order. The
                    // object to reveal is the parent of the clickable one, not the clickable
                    // itself.
                    Assert.Same(root.GetComponent<ProveLevel>()!.clickableObjectList[piece.Result].Transform.Parent!.GameObject, item.resultObject);
                    // The result must start inactive, or the player would see it before dragging
                    // the piece.
                    Assert.False(item.resultObject!.ActiveSelf);
                    // The drop target and the revealed object share one position exactly; moving
                    // one in the file means moving the other.
                    Assert.Equal(piece.Target.Position, level.Objects[piece.Result].Placement.Position);
                    break;
                case DilemmaDefinition dilemma:
                    var twoAnswers = root.GetComponent<DilemmaLevel>()!;
                    // Tuples compare both counts in one assertion, so a failure shows the two
                    // lists side by side.
                    Assert.Equal((level.Objects.Count, dilemma.SecondObjects.Count), (twoAnswers.clickableObjectList.Count, twoAnswers.secondChoiceClickableObjectList.Count));
                    Assert.Equal((dilemma.Options[0].Key, dilemma.Options[1].Key, dilemma.RightOptionIndex),
                        (twoAnswers.FirstOption, twoAnswers.SecondOption, twoAnswers.rightOptionIndex));
                    break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void no_object_lies_under_the_in_game_screens_bars_panels_or_event_badge_when_the_level_starts(string file)
    {
        var level = Read(file);
        Assert.True(Art.Value.TryGetScene(level.SceneId, out var scene));
        // The covered areas are worked out for this scene's picture size, so they cannot be shared
        // between levels with different pictures.
        var covered = InGameHudClearance.CoveredAreas(scene.Size);
        // The index is part of the name because collect-same levels repeat one object id. In a
        // dilemma it runs on into the second list: with five first objects, index 5 is the first
        // of the second answer.
        var shown = ObjectsOf(level).Select((o, i) => (Name: $"object {i} ({o.ObjectId})", o.HitArea.Bounds)).ToList();
        if (level.EventObject is { } eventObject)
        {
            // Size is the full side of a square centred on the placement: size 100 at (300, 200)
            // covers x 250 to 350 and y 150 to 250.
            var half = eventObject.Size / 2f;
            var at = eventObject.Placement.Position;
            shown.Add(("the event object", Rect.FromEdges(at.X - half, at.Y - half, at.X + half, at.Y + half)));
        }

        foreach (var (name, bounds) in shown)
        {
            foreach (var area in covered)
                Assert.True(bounds.Intersect(area).IsEmpty, $"{file}: {name} at {bounds} lies partly under the in-game screen's {area}.");
        }
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void every_tap_area_lies_inside_the_picture_and_every_object_is_large_enough_to_see(string file)
    {
        var level = Read(file);
        Assert.True(Art.Value.TryGetScene(level.SceneId, out var scene));
        var areas = ObjectsOf(level).Select(o => (Name: o.ObjectId, o.HitArea)).ToList();
        if (level.EventObject is { } eventObject)
            areas.Add(("event object", eventObject.HitArea));

        foreach (var (name, area) in areas)
        {
            // The widened bounds are tested, so a small object near an edge can fail although its
            // own shape lies inside the picture.
            var tapBounds = TapBounds(area);
            Assert.True(tapBounds.X >= 0f && tapBounds.Y >= 0f && tapBounds.Right <= scene.Size.X && tapBounds.Bottom <= scene.Size.Y,
                $"{file}: the tap area of {name} ({tapBounds}) leaves the {scene.Size.X}x{scene.Size.Y} picture.");
            // The small allowance absorbs float rounding, since a widened side is rebuilt as
            // centre plus and minus half the minimum.
            Assert.True(MathF.Min(tapBounds.Width, tapBounds.Height) >= HitArea.MinimumScreenSize - 0.01f,
                $"{file}: the tap area of {name} is smaller than a fingertip.");
        }

        // The event object is left out here. Only the longer side counts for visibility, so 80x10
        // passes and 79x79 fails.
        foreach (var placed in ObjectsOf(level))
        {
            var bounds = placed.HitArea.Bounds;
            Assert.True(MathF.Max(bounds.Width, bounds.Height) >= SmallestVisibleSide,
                $"{file}: {placed.ObjectId} is only {bounds.Width}x{bounds.Height} picture pixels.");
            // The placement position must respond to a tap, which a hollow or lopsided shape may
            // not do unless it is small enough to gain the fingertip circle.
            Assert.True(TapContains(placed.HitArea, placed.Placement.Position), $"{file}: a tap on the middle of {placed.ObjectId} misses it.");
        }
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void no_two_tap_areas_overlap_so_no_object_hides_another_or_is_found_at_another_place(string file)
    {
        var level = Read(file);
        var areas = ObjectsOf(level).Select((o, i) => (Name: $"object {i} ({o.ObjectId})", o.HitArea)).ToList();
        if (level.EventObject is { } eventObject)
            areas.Add(("the event object", eventObject.HitArea));

        // Starting b after a tests each pair once and never an area against itself; 20 areas make
        // 190 pairs.
        for (var a = 0; a < areas.Count; a++)
        {
            for (var b = a + 1; b < areas.Count; b++)
            {
                var shared = SharedPoint(areas[a].HitArea, areas[b].HitArea);
                Assert.True(shared is null, $"{file}: the tap areas of {areas[a].Name} and {areas[b].Name} overlap at {shared}.");
            }
        }
    }

    [Fact]
    public void every_text_key_the_levels_show_exists_in_both_language_files()
    {
        // A repeated id makes ToDictionary throw, and an object id absent from the manifest makes
        // the lookup below throw, so both fail the test before any language file is read.
        var nameKeys = ManifestEntries(ContentFolder.PathOf("Art", "Objects", "objects.json"), "objects")
            .ToDictionary(o => o.GetProperty("id").GetString()!, o => o.GetProperty("nameKey").GetString()!);
        // A set keeps a key once however many levels show it, and the ordering keeps the failure
        // message stable.
        var used = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var level in AllLevels())
        {
            used.UnionWith(ObjectsOf(level).Select(o => nameKeys[o.ObjectId]));
            if (level.LockTexts.Count > 0)
                used.Add("Lvl_x");
            if (level.Kind is CollectSameDefinition)
                used.Add("Level" + level.LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (level.Kind is DilemmaDefinition dilemma)
                used.UnionWith([.. dilemma.Options.Select(o => o.Key), "Or"]);
            if (level.Kind is MultipleOptionDefinition or ProveDefinition)
            {
                used.Add("Level" + level.LevelId.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // Explanation keys are built from the object's index and not its id, so a level
                // with three objects needs the keys for 0, 1 and 2, and reordering objects changes
                // which text belongs to which.
                used.UnionWith(level.Objects.Select((_, i) => BigImagePanel.ExplanationKey(level.LevelId, i)));
            }
            if (level.Kind is MultipleOptionDefinition multipleOption)
                used.UnionWith(multipleOption.Options.Select(o => o.Key));
        }

        foreach (var language in new[] { "en", "tr" })
        {
            var keys = LanguageKeys(ContentFolder.PathOf("Languages", language + ".txt"));
            // The check runs one way: a used key must exist, but a key in the language file that
            // no level uses is not reported.
            var missing = used.Where(k => !keys.Contains(k)).ToList();
            Assert.True(missing.Count == 0, $"{language}.txt lacks {string.Join(", ", missing)}.");
        }
    }

    [Fact]
    public void level_counts_play_order_thumbnails_and_event_pictures_match_the_level_files()
    {
        var levels = AllLevels();
        var regularIds = levels.Where(l => l.LevelType != LevelType.DailyChallenge).Select(l => l.LevelId).ToHashSet();
        var dailyCount = levels.Count(l => l.LevelType == LevelType.DailyChallenge);

        Assert.Equal(regularIds.Count, LevelCount(LevelDataAssets.LevelDataListName));
        Assert.Equal(dailyCount, LevelCount(LevelDataAssets.DailyChallengeLevelDataListName));

        using var config = JsonDocument.Parse(File.ReadAllText(ContentFolder.PathOf("Resources", "Config", "GameConfig.json")));
        // The setting is a string that itself holds JSON, hence the second parse. Its default
        // entry is a comma-separated list of ids, such as 0,2,1.
        using var order = JsonDocument.Parse(config.RootElement.GetProperty("levelOrderByVersion").GetString()!);
        var played = order.RootElement.GetProperty("default").GetString()!.Split(',').Select(int.Parse).ToList();
        // Sorting both sides ignores the order but still requires each regular id exactly once, so
        // a forgotten, repeated or unknown id fails.
        Assert.Equal(regularIds.Order(), played.Order());
        // A new player meets every kind of regular level within the first nine.
        var kinds = levels.Where(l => l.LevelType != LevelType.DailyChallenge).ToDictionary(l => l.LevelId, l => l.LevelType);
        Assert.Equal(5, played.Take(9).Select(id => kinds[id]).Distinct().Count());

        var thumbnails = ManifestEntries(ContentFolder.PathOf("Art", "Thumbnails", "thumbnails.json"), "images")
            .ToDictionary(t => t.GetProperty("id").GetString()!, t => t.GetProperty("file").GetString()!);
        foreach (var id in regularIds)
        {
            // The name comes from the format constant in LevelManager, so a change there is
            // checked against the manifest without editing this test.
            var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelManager.ThumbnailAddressFormat, id);
            Assert.True(thumbnails.TryGetValue(name, out var thumbnail), $"No thumbnail {name}.");
            Assert.True(File.Exists(ContentFolder.PathOf("Art", "Thumbnails", thumbnail)), $"Missing {thumbnail}.");
        }

        var eventPictures = ManifestEntries(ContentFolder.PathOf("Art", "Events", "events.json"), "images")
            .Select(e => e.GetProperty("id").GetString()!).ToHashSet();
        using var sprites = JsonDocument.Parse(File.ReadAllText(LevelDataAssetsFile(LevelDataAssets.EventObjectSpritesName)));
        var lists = new[] { "SpriteList", "UISpriteList", "DeactivatedUISpriteList" }
            .Select(list => sprites.RootElement.GetProperty(list).EnumerateArray().Select(s => s.GetString()!).ToList()).ToList();
        // Three empty lists would satisfy the checks that follow, so the first must hold
        // something; the equal counts then extend that to the other two.
        Assert.NotEmpty(lists[0]);
        Assert.All(lists, list => Assert.Equal(lists[0].Count, list.Count));
        Assert.All(lists.SelectMany(l => l), name => Assert.Contains(name, eventPictures));
    }

    /// <summary>
    /// Gives the first answer's objects and then the second's for a dilemma, and the plain object
    /// list for other kinds.
    /// </summary>
    private static IEnumerable<LevelObjectDefinition> ObjectsOf(LevelDefinition level) =>
        level.Kind is DilemmaDefinition dilemma ? level.Objects.Concat(dilemma.SecondObjects) : level.Objects;

    private static int LevelCount(string asset)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(LevelDataAssetsFile(asset)));
        // Using nameof ties the JSON property to the class member, so renaming the member without
        // updating the assets fails here.
        return document.RootElement.GetProperty(nameof(LevelDataList.LevelCount)).GetInt32();
    }

    private static string LevelDataAssetsFile(string asset) => ContentFolder.PathOf("Resources", asset + ".json");

    // The game widens an area narrower or lower than a fingertip to the fingertip circle around its centre.
    private static bool TapContains(HitShape area, Vector2 point)
    {
        if (area.Contains(point))
            return true;
        var bounds = area.Bounds;
        // One short side is enough to add the circle. If the minimum were 100, a 300x20 shape
        // would also respond up to 50 from its centre, while its far ends would respond only
        // within the shape.
        return (bounds.Width < HitArea.MinimumScreenSize || bounds.Height < HitArea.MinimumScreenSize)
            && Vector2.Distance(point, bounds.Center) <= HitArea.MinimumScreenSize / 2f;
    }

    /// <summary>
    /// Gives the box around the shape and its fingertip circle together. Min and Max keep a side
    /// that is already long: with a minimum of 100, a 300x20 shape gives 300x100. The corners of
    /// that box need not respond to a tap, so an overlap of two boxes alone proves nothing.
    /// </summary>
    private static Rect TapBounds(HitShape area)
    {
        var bounds = area.Bounds;
        if (bounds.Width >= HitArea.MinimumScreenSize && bounds.Height >= HitArea.MinimumScreenSize)
            return bounds;
        var half = HitArea.MinimumScreenSize / 2f;
        var center = bounds.Center;
        return Rect.FromEdges(
            MathF.Min(bounds.X, center.X - half), MathF.Min(bounds.Y, center.Y - half),
            MathF.Max(bounds.Right, center.X + half), MathF.Max(bounds.Bottom, center.Y + half));
    }

    /// <summary>
    /// Walks a grid over the common part of both boxes, row by row from its top left corner, and
    /// returns the first point that both areas accept, or null when no tested point does. The point
    /// goes into the failure message to show where to look.
    /// </summary>
    private static Vector2? SharedPoint(HitShape a, HitShape b)
    {
        var common = TapBounds(a).Intersect(TapBounds(b));
        for (var y = common.Y; y <= common.Bottom; y += SampleStep)
        {
            for (var x = common.X; x <= common.Right; x += SampleStep)
            {
                var point = new Vector2(x, y);
                if (TapContains(a, point) && TapContains(b, point))
                    return point;
            }
        }

        return null;
    }

    /// <summary>
    /// The key is the text before the first " = ", so "Or = or" gives "Or". Lines without the
    /// separator (index -1) or starting with it (index 0) become null, and OfType drops them.
    /// </summary>
    private static HashSet<string> LanguageKeys(string file) =>
        [.. File.ReadAllLines(file).Select(l => l.IndexOf(" = ", StringComparison.Ordinal) is var at and > 0 ? l[..at] : null).OfType<string>()];

    private static JsonElement[] ManifestEntries(string file, string list)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        // Each element is cloned because it would otherwise depend on the document, which is
        // disposed when the method returns.
        return [.. document.RootElement.GetProperty(list).EnumerateArray().Select(e => e.Clone())];
    }
}
