using KelvoraGames.DorizoObjects.App;
using System.Collections;
using System.Globalization;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The experience bar: its fill and stars follow the level's experience, and the combo bar below it runs down for
/// the combo time after each find; when it runs out the level's multiplier falls back to 1.
/// </summary>
public sealed class XpBarPresenter(Behaviour owner, BoosterWidgets widgets, GameServices services)
{
    /// <summary>The experience bar never shows more than this share.</summary>
    public const float MaxXpFill = 0.8f;

    private IBoosterLevel? _level;
    private float _xpTimerRemainingTime;
    private Coroutine? _xpTimerBarRoutine;

    /// <summary>While set the combo time does not run down and the combo bar stands still.</summary>
    public bool StopXpTimer { get; set; }

    public bool IsComboRunning => _xpTimerBarRoutine is not null;

    /// <summary>Follows a new level, or none; a running combo of the previous level stops.</summary>
    public void SetLevel(IBoosterLevel? level)
    {
        StopComboTimer();
        _level = level;
    }

    public void OnXPChanged(int xpMultiplier) => UpdateXpVisuals();

    public void UpdateXpVisuals()
    {
        if (_level is not { } level)
            return;
        var full = level.XpMultiplier >= 2;
        _xpTimerRemainingTime = full ? services.Config.xpBarReductionDuration : 0f;
        if (widgets.xpTimerBar is { } comboBar)
            comboBar.FillAmount = full ? 1f : 0f;
        InstantUpdateXpBar();
        UpdateXpTimerBar();
    }

    public void InstantUpdateXpBar()
    {
        if (_level is not { } level)
            return;
        if (widgets.xpBar is { } bar)
            bar.FillAmount = level.MaxXp > 0 ? MathF.Min(level.CurrentXp / (float)level.MaxXp, MaxXpFill) : 0f;
        var stars = services.Levels.CalculateLevelStar(0f, 0f, level.CurrentXp, level.MaxXp, level.ObjectCount);
        for (var i = 0; i < widgets.xpStars.Count; i++)
            widgets.xpStars[i].Sprite = i < stars ? widgets.xpStarFilledSprite : widgets.xpStarEmptySprite;
        ShowMultiplier(level);
    }

    public void UpdateXpTimerBar()
    {
        if (_xpTimerBarRoutine is null && owner.IsActiveAndEnabled)
            _xpTimerBarRoutine = owner.StartCoroutine(RunComboTimer());
    }

    public void StopComboTimer()
    {
        if (_xpTimerBarRoutine is not null)
            owner.StopCoroutine(_xpTimerBarRoutine);
        _xpTimerBarRoutine = null;
    }

    private IEnumerator RunComboTimer()
    {
        var duration = services.Config.xpBarReductionDuration;
        while (_xpTimerRemainingTime >= 0f)
        {
            yield return null;
            if (StopXpTimer || _level is not { } running)
                continue;
            if (widgets.xpTimerBar is { } comboBar)
                comboBar.FillAmount = running.XpMultiplier >= 2 && duration > 0f ? _xpTimerRemainingTime / duration : 0f;
            _xpTimerRemainingTime -= Time.DeltaTime;
        }
        _xpTimerBarRoutine = null;
        if (_level is not { } level)
            yield break;
        level.ResetXpMultiplier();
        if (widgets.xpTimerBar is { } emptied)
            emptied.FillAmount = 0f;
        ShowMultiplier(level);
    }

    private void ShowMultiplier(IBoosterLevel level)
    {
        if (widgets.xpBarText is { } text)
            text.Text = "x" + level.XpMultiplier.ToString(CultureInfo.InvariantCulture);
    }
}
