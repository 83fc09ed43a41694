/*
 * Holds the vibration module's settings and the tables that Vibrator walks on Android. A preset
 * becomes a sequence of types, a type becomes a predefined effect, and an effect becomes a haptic
 * feedback when the device cannot play it. The iOS mappings are plain casts between enums with
 * equal numbers, so those enums have to be changed together.
 */
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;

namespace KelvoraGames.VibratorModule;

public sealed class VibratorConfig : ModuleConfig
{
    /// <summary>
    /// Each delay counts from the step before it, not from the start: the three Error steps play at
    /// 0, 0.15 and 0.30 seconds.
    /// </summary>
    public Dictionary<VibrationPreset, List<VibrationSequence>> AndroidVibrationPresetFallbacks = new()
    {
        [VibrationPreset.Success] = [new(VibrationType.Light, 0f), new(VibrationType.Heavy, 0.15f)],
        [VibrationPreset.Warning] = [new(VibrationType.Heavy, 0f), new(VibrationType.Light, 0.15f)],
        [VibrationPreset.Error] = [new(VibrationType.Heavy, 0f), new(VibrationType.Heavy, 0.15f), new(VibrationType.Heavy, 0.15f)],
    };

    /// <summary>
    /// A type removed from this table skips both the predefined effect and the haptic feedback and
    /// plays the timed one-shot.
    /// </summary>
    public Dictionary<VibrationType, VibrationEffectConstants> AndroidVibrationEffectFallbacks = new()
    {
        [VibrationType.Soft] = VibrationEffectConstants.EFFECT_TICK,
        [VibrationType.Selection] = VibrationEffectConstants.EFFECT_TICK,
        [VibrationType.Light] = VibrationEffectConstants.EFFECT_TICK,
        [VibrationType.Medium] = VibrationEffectConstants.EFFECT_CLICK,
        [VibrationType.Rigid] = VibrationEffectConstants.EFFECT_HEAVY_CLICK,
        [VibrationType.Heavy] = VibrationEffectConstants.EFFECT_HEAVY_CLICK,
    };

    /// <summary>
    /// Consulted only after VibratePredefined answered false, that is below SDK 29.
    /// </summary>
    public Dictionary<VibrationEffectConstants, HapticFeedbackConstants> AndroidHapticFeedbackFallbacks = new()
    {
        [VibrationEffectConstants.EFFECT_TICK] = HapticFeedbackConstants.LONG_PRESS,
        [VibrationEffectConstants.EFFECT_DOUBLE_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
        [VibrationEffectConstants.EFFECT_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
        [VibrationEffectConstants.EFFECT_HEAVY_CLICK] = HapticFeedbackConstants.VIRTUAL_KEY,
    };

    /// <summary>
    /// In milliseconds, unlike the sequence delays, which are in seconds; used for the one-shot
    /// that ends the fallback chain.
    /// </summary>
    public long DefaultVibrationDuration = 150;

    /// <summary>
    /// Vibrator.Enabled keeps the value of its first read, so a later change here does not reach it
    /// until the static state is reset.
    /// </summary>
    public override bool Enabled { get; set; } = true;

    public override LogFlags LogFlags { get; set; } = LogFlags.Error;

    public override bool InternetRequired => false;

    /// <summary>Each vibration type as the impact of the same name; not editable.</summary>
    public static ImpactFeedback IOSImpactFeedback(VibrationType type) => (ImpactFeedback)(int)type;

    /// <summary>Each preset as the notification of the same name; not editable.</summary>
    public static NotificationFeedback IOSNotificationFeedback(VibrationPreset preset) => (NotificationFeedback)(int)preset;
}
