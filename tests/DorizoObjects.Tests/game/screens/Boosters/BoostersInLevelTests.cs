/*
 * Runs the booster system against a real level and level manager, with fakes for the profile, the
 * zoom and the remaining services. The constructor spawns the level, prepares the boosters for it
 * and connects the events that carry finds, the end of a freeze and extra time to them. The tests
 * then tap objects and step the time, and read the outcome from the level, the boosters and the
 * manager's saved values.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Levels;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;

namespace DorizoObjects.Tests.Boosters;

/// <summary>The boosters driving a real hidden-object level through the level manager.</summary>
public sealed class BoostersInLevelTests : LevelTestBed
{
    private readonly BoosterFakes _fakes = new();
    private readonly FakeZoom _zoom = new();
    private readonly DorizoObjectLevel _level;
    private readonly BoosterSystem _boosters;

    public BoostersInLevelTests()
    {
        _level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        var screen = new GameObject("InGameScreen");
        // The fake services are kept except for the settings and the level manager, which are the
        // real ones, so what the boosters save can be read back through Manager.
        _boosters = new BoosterSystem(screen.AddComponent<ScreenHost>(), new BoosterWidgets { screen = screen.Transform }, _zoom,
            _fakes.Services(Game) with { Config = Config, Levels = new LevelManagerService() });
        _boosters.PrepareLevel(new BoosterLevel(_level));
        // These three links are made by hand here; without them the combo would not start on a
        // find, a freeze would not release it and extra time would not reach the level.
        _level.OnXpChanged += _boosters.OnXPChanged;
        _level.TimeFreezeEnded += _boosters.TimeFreezeEnded;
        UIManager.Instance!.OnContinueLevelWithExtraTime += _boosters.ContinueLevelWithExtraTime;
        StepSeconds(0.5f);
    }

    [Fact]
    public void extra_time_after_a_time_out_runs_the_same_level_on_from_the_setting_plus_one_second_and_its_win_earns_one_star()
    {
        foreach (var clickable in _level.clickableObjectList.Take(2))
            Tap(_level, clickable);
        // Long enough to run the level's clock out with objects still unfound.
        StepSeconds(151f, 0.5f);
        Assert.True(_level.IsGameDone);
        Assert.Contains("open TimeIsUpController", Services.Calls);

        // The setting is 60, so the level gets 61 seconds. Half a second later 60.5 are left and
        // the clock reads 01:00; with a bare 60 it would already show less.
        UIManager.Instance!.ContinueLevelWithExtraTime(Config.extraSecondsWithAd + 1);
        Assert.Equal(61f, _level.RemainingTime);
        StepSeconds(0.5f);
        Assert.Equal("01:00", ClockText.Format(_level.RemainingTime));
        Assert.False(_level.IsGameDone);
        // The objects found before the time out stay found, so this is the same run and not a
        // restart.
        Assert.True(_level.clickableObjectList[1].IsClicked);

        foreach (var clickable in _level.clickableObjectList.Skip(2).Take(2))
            Tap(_level, clickable);
        // The last object has to be revealed before it can be tapped, which is why the loops stop
        // after four.
        LevelClockTests.RevealAndTapLast(_level);
        StepSeconds(4f, 0.25f);

        Assert.Contains("open WinController", Services.Calls);
        Assert.Equal(1, Manager.LastLevelStarCount);
    }

    [Fact]
    public void a_hinted_object_found_by_the_player_during_the_zoom_out_ends_the_hint_and_the_next_hint_points_at_the_next_object()
    {
        _fakes.HintCount = 2;
        // Zoomed in, the hint first has to wait for the zoom-out, and no time is stepped before
        // the tap, so the object is found inside that wait.
        _zoom.CurrentZoom = 2f;
        _boosters.HintClicked(isFree: false);
        Assert.True(Manager.GetIsBoosterUsedInLevel(HiddenObjectLevelId));

        Tap(_level, _level.clickableObjectList[0]);
        Assert.False(_boosters.IsHintActive);

        _zoom.CurrentZoom = 1f;
        _boosters.HintClicked(isFree: false);
        Assert.True(_boosters.IsHintActive);
        // Both hints were paid, 2 to 1 to 0. The first one is not given back although its object
        // was found early.
        Assert.Equal(0, _fakes.HintCount);
        Assert.Same(_level.clickableObjectList[1], ((HintTarget)_boosters.GetActiveClickableObject()!).Clickable);
    }

    [Fact]
    public void resuming_after_the_last_find_before_the_win_does_not_restart_the_clock()
    {
        foreach (var clickable in _level.clickableObjectList.Take(4))
            Tap(_level, clickable);
        LevelClockTests.RevealAndTapLast(_level);
        var left = _level.RemainingTime;

        // The level is already decided by the last find but the win has not been shown yet; a
        // pause and resume in this gap must not set the clock going.
        _boosters.StopTimer();
        _boosters.ContinueLevel();
        StepSeconds(1f, 0.25f);

        Assert.True(_level.IsGameDone);
        Assert.Equal(left, _level.RemainingTime);
    }

    [Fact]
    public void the_combo_expiry_resets_and_saves_the_level_multiplier()
    {
        Tap(_level, _level.clickableObjectList[0]);
        Assert.Equal(2, _level.XpMultiplier);
        Assert.True(_boosters.IsComboRunning);

        // Half a second past the combo time, so that frame steps cannot leave it just short of
        // expiring.
        StepSeconds(Config.xpBarReductionDuration + 0.5f);

        Assert.Equal(1, _level.XpMultiplier);
        Assert.Equal(1, Manager.GetXpMultiplierInLevel(HiddenObjectLevelId));
    }

    /// <summary>
    /// Gives the booster system a component of the screen to be built on; it needs no behaviour of
    /// its own.
    /// </summary>
    private sealed class ScreenHost : Behaviour
    {
    }
}
