/*
 * Cast to int for CreatePredefined, and also the keys of VibratorConfig's haptic feedback table.
 */
namespace KelvoraGames.VibratorModule;

/// <summary>Android's predefined vibration effects (android.os.VibrationEffect.EFFECT_*).</summary>
public enum VibrationEffectConstants
{
    EFFECT_CLICK = 0,
    EFFECT_DOUBLE_CLICK = 1,
    EFFECT_TICK = 2,
    EFFECT_HEAVY_CLICK = 5,
}
