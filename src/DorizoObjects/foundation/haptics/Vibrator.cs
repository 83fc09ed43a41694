using KelvoraGames.Framework;
using Platform.Device;
using Platform.Routines;

namespace KelvoraGames.VibratorModule;

/// <summary>
/// Abstract vibrations turned into what the device can do: on Android a predefined effect, else the view's haptic
/// feedback, else a timed one-shot; on iOS the taptic engine; elsewhere a debug line. The operations do not wait
/// for the module's start.
/// </summary>
public sealed class Vibrator : Module<Vibrator, VibratorConfig, VibratorDebugger>
{
    private static readonly VibratorConfig Defaults = new();
    private static bool? _enabled;

    static Vibrator()
    {
        StaticState.Register(() => _enabled = null);
    }

    /// <summary>The module's own switch: the configuration's value at the first read, then whatever was set.</summary>
    public static bool Enabled
    {
        get => _enabled ??= Config?.Enabled ?? false;
        set => _enabled = value;
    }

    public static bool CanVibrate => PlatformIdentity.IsAndroid && VibrationEffect.CanVibrate;

    private static VibratorConfig Settings => Config ?? Defaults;

    public static void Vibrate(VibrationType type)
    {
        if (!Enabled)
            return;
        if (PlatformIdentity.IsIPhone)
        {
            TapticEngine.Impact(VibratorConfig.IOSImpactFeedback(type));
            return;
        }
        if (!PlatformIdentity.IsAndroid)
        {
            Instance.Logger.Debug("Vibrated: " + type);
            return;
        }
        var settings = Settings;
        if (settings.AndroidVibrationEffectFallbacks.TryGetValue(type, out var effect))
        {
            if (VibrationEffect.VibratePredefined(effect))
                return;
            if (settings.AndroidHapticFeedbackFallbacks.TryGetValue(effect, out var feedback) && HapticFeedback.Feedback(feedback))
                return;
        }
        VibrationEffect.VibrateOneShot(settings.DefaultVibrationDuration, VibrationEffect.DEFAULT_AMPLITUDE);
    }

    public static void VibratePreset(VibrationPreset preset)
    {
        if (!Enabled)
            return;
        if (PlatformIdentity.IsIPhone)
        {
            TapticEngine.Notify(VibratorConfig.IOSNotificationFeedback(preset));
            return;
        }
        if (!PlatformIdentity.IsAndroid)
        {
            Instance.Logger.Debug("Vibration preset: " + preset);
            return;
        }
        if (Settings.AndroidVibrationPresetFallbacks.TryGetValue(preset, out var steps))
            VibrateSequence([.. steps]);
        else
            Instance.Logger.Warning("No vibration sequence is configured for the preset " + preset + ".");
    }

    /// <summary>Step k plays at the sum of the delays of steps 0 to k; each step checks <see cref="Enabled"/> when it plays.</summary>
    public static void VibrateSequence(VibrationSequence[] sequence)
    {
        if (!Enabled)
            return;
        var time = sequence.Sum(step => step.Delay);
        for (var i = sequence.Length - 1; i >= 0; i--)
        {
            var type = sequence[i].VibrationType;
            RoutineScheduler.CallDelayed(Math.Max(0f, time), () => Vibrate(type));
            time -= sequence[i].Delay;
        }
    }

    protected override void Initialize(Action<InitializationResult> setResult) => setResult(InitializationResult.Initialized);
}
