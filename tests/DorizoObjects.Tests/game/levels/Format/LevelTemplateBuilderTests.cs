/*
 * Turns fixture level files into templates, instantiates them with CreateUnmounted and inspects
 * the resulting node tree: child order, component wiring, which nodes start inactive and which
 * graphics take raycasts. Most tests call LevelTemplateBuilder directly; the last goes through
 * LevelTemplates.Register with a folder of files. Objects are addressed by their position in
 * clickableObjectList, so the expectations hold only while the fixture keeps its objects in the
 * same order.
 */
using KelvoraGames.DorizoObjects.App;
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Foundation;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelTemplateBuilderTests : FoundationTest
{
    [Fact]
    public void tree_holds_picture_catch_all_trigger_objects_event_object_overlay_character_and_stamp_back_to_front()
    {
        var art = LevelFixtures.Art();
        var root = new LevelTemplateBuilder(art, GameServices.OverGameManagers()).CreateTemplate(LevelFixtures.Read(LevelFixtures.HiddenObjectFile)).CreateUnmounted();

        // Child order is the back to front order, so comparing the whole name list catches a moved
        // node as well as a missing or an extra one.
        var children = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).Name);
        Assert.Equal(["Picture", "WrongTapButton", "Triggers", "Objects", "EventObject", "Overlay", "Character", "Stamp"], children);

        var level = root.GetComponent<DorizoObjectLevel>()!;
        Assert.Equal((900, LevelType.DorizoObject), (level.LevelData.levelId, level.LevelData.levelType));
        // Index 1 is the WrongTapButton node from the list above. Assert.Same shows that the level
        // refers to the button inside its own tree.
        Assert.Same(root.Transform.GetChild(1).GameObject.GetComponent<Button>(), level.wrongTapButton);
        // The clickable component sits one node below the named one, hence the step to the parent.
        // The index in the name keeps the two keys apart.
        Assert.Equal(["Object 0 (key)", "Object 1 (key)", "Object 2 (clock)", "Object 3 (book)", "Object 4 (cup)"],
            level.clickableObjectList.Select(o => o.Transform.Parent!.Name));
        Assert.False(level.stamp!.GameObject.ActiveSelf);
        Assert.NotNull(level.EventObject!.mainImage);
    }

    [Fact]
    public void every_object_has_its_images_hit_area_ring_particles_and_trail_holder()
    {
        var art = LevelFixtures.Art();
        // This sprite is the reference for the identity checks after the loop.
        art.TryGetObject("key", out var key);
        var level = new LevelTemplateBuilder(art, GameServices.OverGameManagers()).CreateTemplate(LevelFixtures.Read(LevelFixtures.HiddenObjectFile)).CreateUnmounted()
            .GetComponent<DorizoObjectLevel>()!;

        foreach (var clickable in level.clickableObjectList)
        {
            Assert.NotNull(clickable.bigImage);
            // A filled image with amount 0 draws nothing, so the ring is invisible until something
            // raises the amount.
            Assert.Equal((ImageType.Filled, 0f), (clickable.circleImage!.Type, clickable.circleImage.FillAmount));
            Assert.NotNull(clickable.button!.GetComponent<HitArea>()!.Shape);
            Assert.False(clickable.smallImage!.GameObject.ActiveSelf);
            Assert.False(clickable.foundParticle!.GameObject.ActiveSelf);
            Assert.Equal("TrailHolder", clickable.trailParticle!.Transform.Parent!.Name);
        }
        // Objects 0 and 1 are both keys, so both must share the one sprite instance held by the
        // art, not copies of it.
        Assert.Same(key.Sprite, level.clickableObjectList[0].bigImage);
        Assert.Same(level.clickableObjectList[0].bigImage, level.clickableObjectList[1].bigImage);
    }

    [Fact]
    public void only_the_catch_all_button_takes_raycasts_and_a_trigger_hides_the_object_it_reveals()
    {
        var level = new LevelTemplateBuilder(LevelFixtures.Art(), GameServices.OverGameManagers()).CreateTemplate(LevelFixtures.Read(LevelFixtures.HiddenObjectFile))
            .CreateUnmounted().GetComponent<DorizoObjectLevel>()!;

        // Inactive nodes are included because a hidden graphic that takes raycasts would start to
        // swallow taps once it is shown.
        var targets = level.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.RaycastTarget);
        Assert.Equal(["WrongTapButton"], targets.Select(g => g.Name));
        var trigger = level.GetComponentInChildren<DorizoObjectTrigger>(includeInactive: true)!;
        // The trigger must point at the parent node, which holds the whole object. Pointing at the
        // clickable child would leave the rest of the object out of the reveal.
        Assert.Same(level.clickableObjectList[4].Transform.Parent!.GameObject, trigger.dorizoObject);
        Assert.False(trigger.dorizoObject!.ActiveSelf);
    }

    [Fact]
    public void daily_level_carries_its_lock_labels_with_hidden_ones_inactive()
    {
        var root = new LevelTemplateBuilder(LevelFixtures.Art(), GameServices.OverGameManagers()).CreateTemplate(LevelFixtures.Read(LevelFixtures.DailyFile)).CreateUnmounted();

        var daily = root.GetComponent<DailyChallengeLevel>()!;
        // A label is hidden through its parent node, so that is where the flag is read. The second
        // label stays in the list although it is inactive, which keeps the positions of the later
        // ones.
        Assert.Equal([true, false, true, true], daily.lockTexts.Select(l => l.Transform.Parent!.GameObject.ActiveSelf));
    }

    [Fact]
    public void registering_skips_a_broken_file_with_one_error_and_keeps_the_others()
    {
        var folder = Directory.CreateTempSubdirectory("levels");
        try
        {
            File.Copy(LevelFixtures.PathOf(LevelFixtures.HiddenObjectFile), Path.Combine(folder.FullName, LevelFixtures.HiddenObjectFile));
            // The JSON is well formed and has a version and an id but no levelType, so the error
            // must name that field.
            File.WriteAllText(Path.Combine(folder.FullName, "Level (7).json"), "{ \"version\": 1, \"levelId\": 7 }");

            // Directory.GetFiles promises no order, so the paths are sorted to make the run
            // repeatable.
            var addresses = LevelTemplates.Register(Directory.GetFiles(folder.FullName).Order(), LevelFixtures.Art(), GameServices.OverGameManagers());

            Assert.Equal(["Level (900)"], addresses);
            // Assert.Single also fails on a second log line, so the good file must register
            // without logging.
            Assert.Equal(Plain("LevelTemplates", "Level file 'Level (7).json', field 'levelType': is missing; the level is left out."), Assert.Single(Lines));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
