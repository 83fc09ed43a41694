/*
 * Follows a hint from the tap on its button to the moment its object is found. The hint zooms out
 * if needed, flies a trail from the button to the next unfound object and then leaves a marker
 * there, which is parented to the level for that time. The tests break into this sequence at
 * different stages, by a find, a second tap or the end of the level, and check that marker, trail,
 * input and coins are left in order.
 */
using System.Numerics;

namespace DorizoObjects.Tests.Boosters;

public sealed class HintBoosterTests : BoosterTest
{
    public HintBoosterTests()
    {
        // No hints are owned, so each accepted one costs 50 coins and the balance tells how many
        // were accepted.
        Fakes.Money = 1000;
        Step();
    }

    [Fact]
    public void the_trail_flies_750_units_in_half_a_second_and_the_marker_stays_on_the_object_until_it_is_found()
    {
        // With the first object found, the hint must pick the second, which is also the 2 in the
        // journal line.
        Level.Objects[0].Find();
        var target = Level.Objects[1];
        Widgets.hintButton!.Transform.Position = new Vector3(100f, -750f, 0f);

        Boosters.HintClicked(isFree: false);
        Assert.Equal(950, Fakes.Money);
        Assert.True(Boosters.IsHintActive);
        Assert.Equal(["first level hint 2", "hint event", "sfx Ping"], Fakes.Journal);
        Assert.Equal(1, Zoom.ResetCount);
        // Player input stays off while the trail flies and returns once the marker shows.
        Assert.False(Zoom.IsPlayerInputOn);

        Step(0.01f);
        Assert.Same(Level.Root, Widgets.hintObject!.Parent);
        Assert.Equal(target.Transform.Position, Widgets.hintObject.Position);
        // 0.46 seconds in, the half second flight is not over; the next step takes it to 0.56 and
        // past the end.
        StepFor(0.45f);
        Assert.False(Widgets.hintObject.GameObject.ActiveSelf);
        StepFor(0.1f);
        Assert.True(Widgets.hintObject.GameObject.ActiveSelf);
        Assert.False(Widgets.hintTrail!.GameObject.ActiveSelf);
        Assert.True(Zoom.IsPlayerInputOn);

        target.Find();
        Assert.False(Boosters.IsHintActive);
        Assert.False(Widgets.hintObject.GameObject.ActiveSelf);
        Assert.False(Widgets.hintTrail!.GameObject.ActiveSelf);
        // The marker goes back under the screen with its scale at one, ready for reuse by the next
        // hint.
        Assert.Same(Screen.Transform, Widgets.hintObject.Parent);
        Assert.Equal(Vector3.One, Widgets.hintObject.LocalScale);
    }

    [Fact]
    public void a_paid_hint_whose_object_is_found_during_the_zoom_out_ends_and_the_next_hint_works()
    {
        // Keeps the hint waiting for the zoom-out, so the find below comes before any trail has
        // started.
        Zoom.CurrentZoom = 2.5f;
        Boosters.HintClicked(isFree: false);
        StepFor(0.2f);

        Level.Objects[0].Find();
        Assert.False(Boosters.IsHintActive);
        Assert.True(Zoom.IsPlayerInputOn);
        // The zoom-out now completes. The ended hint must not wake up and show its trail or marker
        // after all.
        Zoom.CurrentZoom = 1f;
        StepFor(0.2f);
        Assert.False(Widgets.hintObject!.GameObject.ActiveSelf);
        Assert.False(Widgets.hintTrail!.GameObject.ActiveSelf);

        Boosters.HintClicked(isFree: false);
        // Two paid hints, 1000 - 2 × 50. The next one also proves that the first left nothing
        // blocking.
        Assert.Equal(900, Fakes.Money);
        StepFor(1f);
        Assert.Equal(Level.Objects[1].Transform.Position, Widgets.hintObject.Position);
        Assert.True(Widgets.hintObject.GameObject.ActiveSelf);
    }

    [Fact]
    public void a_second_tap_while_a_hint_shows_a_decided_level_and_a_level_with_nothing_left_to_find_cost_nothing()
    {
        Boosters.HintClicked(isFree: false);
        Boosters.HintClicked(isFree: false);
        Assert.Equal(950, Fakes.Money);

        Level.Objects[0].Find();
        // Objects are still left to find here, so it is the decided level alone that turns the tap
        // away.
        Level.IsGameDone = true;
        Boosters.HintClicked(isFree: false);
        Assert.Equal(950, Fakes.Money);

        Level.IsGameDone = false;
        foreach (var target in Level.Objects.Skip(1))
            target.Find();
        Boosters.HintClicked(isFree: false);
        Assert.Equal(950, Fakes.Money);
        Assert.False(Boosters.IsHintActive);
    }

    [Fact]
    public void a_new_level_takes_the_marker_back_under_the_screen_and_stops_listening_to_the_old_object()
    {
        Boosters.HintClicked(isFree: false);
        StepFor(1f);
        Assert.Same(Level.Root, Widgets.hintObject!.Parent);

        // The marker sits under the level's root at this point, so it has to be moved out to
        // outlive the level.
        Boosters.DestroyLevel();

        Assert.Same(Screen.Transform, Widgets.hintObject.Parent);
        Assert.False(Widgets.hintObject.GameObject.ActiveSelf);
        // A listener left behind would let the old object act on a later hint.
        Assert.False(Level.Objects[0].HasListeners);
        Assert.False(Boosters.IsHintActive);
    }
}
