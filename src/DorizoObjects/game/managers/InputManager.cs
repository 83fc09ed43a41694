using KelvoraGames.Framework;
using Platform.Input;
using Platform.Timing;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Watches for gestures of two or more fingers. While <see cref="WasMultipleFingerActive"/> is set, taps on level
/// objects and wrong taps are ignored, so lifting the fingers of a pinch-zoom is not a tap; it clears
/// <see cref="CooldownTime"/> seconds after the last frame with two fingers down.
/// </summary>
public sealed class InputManager : SingletonBehaviour<InputManager>
{
    public const float DefaultCooldownTime = 0.15f;

    private bool _wasMultipleFingerActive;
    private float _cooldownTimer;

    /// <summary>The touches of the frame, handed over by the game host; without any, no finger is down.</summary>
    public InputState? Touches { get; set; }

    public bool WasMultipleFingerActive => _wasMultipleFingerActive;

    public float CooldownTime { get; set; } = DefaultCooldownTime;

    protected override void Update()
    {
        if ((Touches?.TouchCount ?? 0) >= 2)
        {
            _cooldownTimer = 0f;
            _wasMultipleFingerActive = true;
            return;
        }
        if (!_wasMultipleFingerActive)
            return;
        _cooldownTimer += Time.DeltaTime;
        if (_cooldownTimer < CooldownTime)
            return;
        _wasMultipleFingerActive = false;
        _cooldownTimer = 0f;
    }
}
