using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The hidden-object play of the daily challenge: its stars go straight to the star chest, it moves the daily
/// sequence on, and its picture labels the locked next daily levels.
/// </summary>
public sealed class DailyChallengeLevel : DorizoObjectLevel
{
    public List<Label> lockTexts = [];

    protected override void OnStart()
    {
        base.OnStart();
        var dailyIndex = Manager.CurrentDailyChallengeLevelIndex;
        var next = 1;
        foreach (var label in lockTexts)
        {
            if (label.Transform.Parent?.GameObject.ActiveInHierarchy != true)
                continue;
            label.Text = Services.Texts.LocalizedLvlText(dailyIndex + next + 1);
            next += 1;
        }
    }

    protected override void Win()
    {
        RecordWin();
        Manager.ShowLevelResult(true, true);
        RaiseLevelEnded(true);
    }

    /// <remarks>
    /// The time-left and booster keys are shared with the regular level of the same content id, so they are cleared
    /// here too; otherwise that level would resume with this run's clock.
    /// </remarks>
    protected override void RecordWinResult()
    {
        Manager.IncreaseStarChestCount(AwardStars());
        Manager.RecordDailyChallengeLevelCompleted(true);
        Manager.SetTimeLeftInLevel(LevelId, 0);
        Manager.SetIsBoosterUsedInLevel(LevelId, false);
    }
}
