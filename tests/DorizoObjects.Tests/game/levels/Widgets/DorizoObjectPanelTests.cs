/*
 * Checks the panel that lists what is to be found, where objects with the same picture are grouped
 * into one slot. Prepared spawns the level, builds a bare panel around it and connects the two
 * click events, so tapping an object drives the panel. The fixture's five objects make four slots,
 * the first holding objects 0 and 1. Slot indexes and object indexes therefore differ from slot 1
 * on.
 */
using _Game.Scripts.LevelSystem;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

public sealed class DorizoObjectPanelTests : LevelTestBed
{
    [Fact]
    public void objects_sharing_a_picture_share_one_slot_counted_together_and_single_ones_show_no_count()
    {
        var (level, panel) = Prepared();

        Assert.Equal(4, panel.categorySprites.Count);
        // Each inner list holds the object indexes of one slot: object 2 sits in slot 1, and
        // object 4 in slot 3.
        Assert.Equal([[0, 1], [2], [3], [4]], panel.categoryObjects);
        Assert.Equal("0/2", panel.dorizoObjectProgressText[0].Text);
        Assert.True(panel.dorizoObjectProgressText[0].GameObject.ActiveSelf);
        // A slot with a single object hides its count and its progress bar, since 0/1 would say
        // nothing.
        Assert.False(panel.dorizoObjectProgressText[1].GameObject.ActiveSelf);
        Assert.False(panel.dorizoObjectProgressBars[1].Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(panel.dorizoObjectItems[4].Transform.Parent!.GameObject.ActiveSelf); // fifth slot unused
        Assert.Same(level.clickableObjectList[0].bigImage, panel.dorizoObjectItems[0].Sprite);
    }

    [Fact]
    public void shared_slot_is_ticked_only_when_its_last_object_is_found_and_after_the_trail()
    {
        var (level, panel) = Prepared();
        StepSeconds(0.25f, 0.25f);

        Tap(level, level.clickableObjectList[0]);
        // Three seconds leave time for the trail to arrive; the count then reads 1/2, but half a
        // group earns no tick.
        StepSeconds(3f, 0.25f);
        Assert.Equal("1/2", panel.dorizoObjectProgressText[0].Text);
        Assert.False(Tick(panel, 0).ActiveSelf);

        Tap(level, level.clickableObjectList[1]);
        // Checked before any step: the second find completes the group, but the tick waits for the
        // trail.
        Assert.False(Tick(panel, 0).ActiveSelf);
        StepSeconds(3f, 0.25f);
        Assert.True(Tick(panel, 0).ActiveSelf);
        // Once the slot is ticked the count disappears, and the background and full bar show the
        // state instead.
        Assert.False(panel.dorizoObjectProgressText[0].GameObject.ActiveSelf);
        Assert.Same(panel.foundBGSprite, panel.dorizoObjectBGImages[0].Sprite);
        Assert.Equal(1f, panel.dorizoObjectProgressBars[0].FillAmount);
    }

    [Fact]
    public void resumed_level_fills_and_ticks_its_slots_at_once_and_the_last_find_completes_the_panel()
    {
        // Must come before Prepared, because the finds are read from the profile when the level
        // and panel are set up.
        SaveFound(0, 1, 2, 3);
        var (level, panel) = Prepared();
        var completed = 0;
        panel.OnAllObjectsFound += () => completed++;
        StepSeconds(0.25f, 0.25f);

        Assert.True(Tick(panel, 0).ActiveSelf);
        Assert.True(Tick(panel, 1).ActiveSelf);
        // Slot 3 belongs to object 4, the one not saved as found.
        Assert.False(Tick(panel, 3).ActiveSelf);
        // Restoring four of five finds must not announce completion; the last find does, and
        // exactly once.
        Assert.Equal(0, completed);

        LevelClockTests.RevealAndTapLast(level);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Writes the flags a level uses to remember its finds, one key per level id and object index,
    /// ending in _3 for object 3.
    /// </summary>
    private void SaveFound(params int[] indexes)
    {
        foreach (var index in indexes)
            Profile.SetBool($"IsClickableObjectClicked_{HiddenObjectLevelId}_{index}", true);
    }

    /// <summary>
    /// The tick is the second child of the slot node, next to the picture held in
    /// dorizoObjectItems, so it is reached through the picture's parent. Reordering the children of
    /// the slot template would break this.
    /// </summary>
    private static GameObject Tick(DorizoObjectPanel panel, int slot) => panel.dorizoObjectItems[slot].Transform.Parent!.GetChild(1).GameObject;

    private (DorizoObjectLevel Level, DorizoObjectPanel Panel) Prepared()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var node = new GameObject("Panel");
        node.AddComponent<RectTransform>();
        var content = new GameObject("Content");
        content.Transform.SetParent(node.Transform);
        content.AddComponent<RectTransform>();
        var panel = node.AddComponent<DorizoObjectPanel>();
        panel.dorizoObjectItemsParent = content.Transform;
        panel.dorizoObjectUIImagePrefab = DorizoObjectSlotTemplate.Create(null, null);
        panel.foundBGSprite = new Sprite("found", new Platform.Rendering.TextureId(1), new Platform.Rendering.Rect(0, 0, 4, 4));
        // Needs the content parent and the slot prefab set above, since the slots are built from
        // them here; the click events are connected only afterwards.
        panel.Initialize(level.clickableObjectList);
        level.OnObjectClick += panel.ObjectFound;
        level.OnObjectClickBefore += panel.ObjectFoundBefore;
        return (level, panel);
    }
}
