using KelvoraGames.DorizoObjects.App;
using System.Collections;
using System.Numerics;
using KelvoraGames.DorizoObjects.Types;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The hint: the picture zooms back out, a trail flies from the hint button to the first object still to find and a
/// marker stays on it until the player finds it. A paid hint always ends, also when its object is found before the
/// marker is placed, so the next hint works.
/// </summary>
public sealed class HintBooster(Behaviour owner, BoosterWidgets widgets, IZoomAndPan zoom, GameServices services)
{
    /// <summary>World units the trail covers per second.</summary>
    public const float TrailSpeed = 1500f;

    /// <summary>The picture counts as zoomed out this close to scale 1.</summary>
    public const float ZoomedOutTolerance = 0.05f;

    private IHintTarget? _target;
    private Coroutine? _routine;

    public bool IsHintActive { get; private set; }

    /// <summary>The first object of the level's hint candidates not found yet, or none.</summary>
    public static IHintTarget? GetActiveClickableObject(IBoosterLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.HintCandidates.FirstOrDefault(target => !target.IsFound);
    }

    /// <summary>The hint button (free: a tutorial's hint): ignored while a hint shows, when the level is decided or nothing is left to find.</summary>
    public void HintClicked(IBoosterLevel? level, bool isFree)
    {
        if (level is null || IsHintActive || level.IsGameDone)
            return;
        if (GetActiveClickableObject(level) is not { } target)
            return;
        if (!isFree && !BoosterPayment.TryPay(services, RewardType.Hint))
            return;
        UseHint(level, target);
    }

    public void UseHint(IBoosterLevel level, IHintTarget target)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(target);
        var levels = services.Levels;
        if (levels.MaxUnlockedLevelIndex == 0)
            services.Analytics.SendFirstLevelHintEvent(level.GetIndexOf(target) + 1);
        levels.SetIsBoosterUsedInLevel(level.LevelId, true);
        IsHintActive = true;
        services.Analytics.SendHintUsageEvent();
        services.Audio.PlaySfx(SfxType.Ping);
        _target = target;
        // Listening before the zoom-out means a find during it still ends the hint.
        target.Found += HintEnd;
        _routine = owner.StartCoroutine(ShowHint(level, target));
    }

    /// <summary>The hinted object was found.</summary>
    public void HintEnd()
    {
        ResetHint();
        zoom.ToggleZoomAndPan(true);
    }

    /// <summary>Hides the trail and the marker and takes the marker back under the screen.</summary>
    public void ResetHint()
    {
        if (_target is not null)
            _target.Found -= HintEnd;
        _target = null;
        if (_routine is not null)
            owner.StopCoroutine(_routine);
        _routine = null;
        if (widgets.hintTrail is { } trail)
        {
            trail.KillTweens();
            trail.GameObject.SetActive(false);
        }
        if (widgets.hintObject is { } marker)
        {
            marker.GameObject.SetActive(false);
            if (widgets.screen is { } screen)
                marker.SetParent(screen, keepWorldPlacement: true);
            marker.LocalScale = Vector3.One;
        }
        IsHintActive = false;
    }

    private IEnumerator ShowHint(IBoosterLevel level, IHintTarget target)
    {
        zoom.ResetZoom();
        zoom.ToggleZoomAndPan(false);
        while (MathF.Abs(zoom.CurrentZoom - 1f) >= ZoomedOutTolerance)
            yield return null;
        _routine = null;
        if (target.IsFound)
        {
            HintEnd();
            yield break;
        }
        var marker = widgets.hintObject;
        if (marker is not null)
        {
            marker.Position = target.Transform.Position;
            marker.SetParent(level.Root, keepWorldPlacement: true);
        }
        var trail = widgets.hintTrail;
        if (trail is null || marker is null)
        {
            FinishFlight();
            yield break;
        }
        if (widgets.hintButton is { } button)
            trail.Position = button.Transform.Position;
        trail.GameObject.SetActive(true);
        var distance = Vector3.Distance(trail.Position, marker.Position);
        trail.MoveTo(marker.Position, distance / TrailSpeed).SetEase(Ease.Linear).OnComplete(FinishFlight);
    }

    // The trail has arrived: it goes, so that only the ring around the object stays.
    private void FinishFlight()
    {
        widgets.hintTrail?.GameObject.SetActive(false);
        zoom.ToggleZoomAndPan(true);
        if (IsHintActive)
            widgets.hintObject?.GameObject.SetActive(true);
    }
}
