/*
 * Plays a level in which a draggable piece has to reach its target before the third clue can be
 * tapped. Drag feeds pointer events and frames to the piece without releasing it, so a test
 * decides when to call OnEndDrag. SpawnWithOverlay connects the level's finds to the big-image
 * overlay and records its results in _ended. The tests follow a missed drop, a full win, the
 * events at start, and a find whose picture is still pending when time runs out.
 */
using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.UI;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>
/// The fixture prove level played headless: two clues in sight, and a third under a target that a piece must be
/// dragged onto first; finds are shown by the big-image overlay.
/// </summary>
public sealed class ProvePlayTests : LevelTestBed
{
    private readonly List<bool> _ended = [];

    [Fact]
    public void a_drop_off_target_glides_back_in_half_a_second_and_cannot_be_grabbed_until_it_arrives()
    {
        var (level, _) = SpawnWithOverlay();
        StepWithClock(0.1f);
        var item = Item(level);
        var start = item.Transform.Position;

        // Puts the piece 300 units to the right of its start, away from the target, so the release
        // counts as a miss.
        Drag(item, start + new Vector3(300f, 0f, 0f));
        Assert.NotEqual(start, item.Transform.Position);
        item.OnEndDrag(new PointerEventData());
        Assert.False(item.canHold);
        // Grabbing during the glide must have no effect, otherwise the piece could be held while
        // it is still moving back.
        item.OnBeginDrag(new PointerEventData());
        Assert.False(item.isHolding);

        // The glide is bracketed: not finished at 0.45 s, finished at 0.55 s with the piece
        // exactly at its start.
        StepWithClock(0.45f);
        Assert.False(item.canHold);
        StepWithClock(0.1f);
        Assert.True(item.canHold);
        Assert.Equal(start, item.Transform.Position);
        Assert.False(level.clickableObjectList[2].Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_drop_on_the_target_is_final_and_brings_out_the_last_clue_whose_shown_find_wins_the_level()
    {
        var (level, big) = SpawnWithOverlay();
        StepWithClock(0.1f);
        var item = Item(level);
        var target = item.dragTarget!;
        var hidden = level.clickableObjectList[2];
        Assert.False(hidden.Transform.Parent!.GameObject.ActiveSelf);

        // Drag does not release the piece, so the two calls together hold the pointer at the
        // target for 40 frames of 0.05 s, or 2 s.
        Drag(item, target.Transform.Position);
        Drag(item, target.Transform.Position);
        StepWithClock(0.05f);
        Assert.True(item.isTargetReached);
        item.OnEndDrag(new PointerEventData());

        Assert.False(item.GameObject.ActiveSelf);
        Assert.False(target.ActiveSelf);
        Assert.True(hidden.Transform.Parent.GameObject.ActiveSelf);
        Assert.Contains("vibrate success", Services.Calls);
        // A piece that has been dropped on its target ignores a new grab.
        item.OnBeginDrag(new PointerEventData());
        Assert.False(item.isHolding);

        foreach (var clue in level.clickableObjectList.Take(2))
        {
            Tap(level, clue);
            StepWithClock(0.5f);
            big.CloseBigImage();
            StepWithClock(0.05f);
        }
        // Two of three clues are found, so the level must still be open.
        Assert.False(level.IsGameDone);
        Tap(level, hidden);
        // The last tap decides the level at once, before its picture opens; RemainingTime is taken
        // here and must be unchanged at the very end.
        Assert.True(level.IsGameDone);
        var clock = level.RemainingTime;
        StepWithClock(0.5f);
        big.CloseBigImage();
        StepWithClock(0.05f);
        // After the last picture closes the stamp waits: absent 0.05 s later, present 1 s after
        // that, and the level ends within a further 2.55 s.
        Assert.False(level.stamp!.GameObject.ActiveSelf);
        StepWithClock(1f);
        Assert.True(level.stamp.GameObject.ActiveSelf);
        StepWithClock(2.55f);
        Assert.Equal([true], _ended);
        Assert.Equal(clock, level.RemainingTime);
    }

    [Fact]
    public void a_prove_level_raises_the_tutorial_check_and_the_progress_at_start()
    {
        var level = Spawn<ProveLevel>(LevelFixtures.ProveFile);
        var checks = 0;
        var progress = new List<(int, int)>();
        // Spawn does not raise these events yet; they come with the first step, so handlers
        // attached here still hear them.
        level.OnTutorialChecked += () => checks++;
        level.OnProgressUpdated += (found, total) => progress.Add((found, total));
        StepWithClock(0.1f);
        Assert.Equal(1, checks);
        Assert.Equal([(0, 3)], progress);
    }

    [Fact]
    public void a_find_shown_after_the_time_ran_out_only_counts_and_opens_no_ad_break()
    {
        Config.inLevelIntersEnabled = true;
        // Thresholds of one make the very first find enough for an ad break, so a missing popup
        // cannot be put down to too few finds.
        Config.adBreakLevelObjectCount = 1;
        Config.inLevelIntersTargetCount = 1;
        var (level, big) = SpawnWithOverlay();
        StepWithClock(0.1f);
        // The ad is still cooling down at the tap, and ready by the time the find is shown.
        Services.InterstitialCooldown = 10;
        Tap(level, level.clickableObjectList[0]);
        StepWithClock(0.5f);
        Services.InterstitialCooldown = 0;
        // Runs one second past the remaining time, so the level is lost while the find's picture
        // is open.
        StepSeconds(level.RemainingTime + 1f, 1f);
        Assert.Equal([false], _ended);
        Assert.False(big.bigImageObject!.GameObject.ActiveSelf);
        StepWithClock(0.1f);

        // The find still reaches the count after the loss, but must not start the ad break that is
        // ready by now.
        Assert.Equal(1, level.FoundObjectCount);
        Assert.DoesNotContain("open AdBreakPopupController", Services.Calls);
    }

    private static DraggableItem Item(LevelBase level) => level.GetComponentInChildren<DraggableItem>()!;

    /// <summary>
    /// The piece rides fingerDistance above the pointer, so the pointer is placed that much lower:
    /// to bring the piece to y 100 with a distance of 30, the pointer goes to y 70. The same
    /// position is sent for 20 frames of 0.05 s, giving the piece a second to follow. The drag is
    /// left open.
    /// </summary>
    private static void Drag(DraggableItem item, Vector3 world)
    {
        var screen = UiSpace.WorldToScreen(new Vector2(world.X, world.Y - item.fingerDistance));
        item.OnBeginDrag(new PointerEventData { Position = screen });
        for (var i = 0; i < 20; i++)
        {
            FrameLoop.Step(0.05f);
            item.OnDrag(new PointerEventData { Position = screen });
        }
    }

    private (ProveLevel Level, BigImagePanel Big) SpawnWithOverlay()
    {
        var level = Spawn<ProveLevel>(LevelFixtures.ProveFile);
        var screen = new GameObject("Screen");
        screen.AddComponent<RectTransform>();
        var big = BigImagePanelTemplate.Build(screen.Transform, _ => null, Game);
        level.OnObjectClick += big.ShowImageCallback;
        level.OnObjectClickAgain += big.ShowImage;
        level.OnLevelEnded += _ended.Add;
        // Runs after the handler above, since handlers are called in the order they were added; it
        // closes an overlay that is still open when the level ends.
        level.OnLevelEnded += _ => big.CloseBigImage();
        return (level, big);
    }
}
