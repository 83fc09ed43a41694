/*
 * VibrateComposite casts these values to int for AddPrimitive, so renumbering a member would make
 * it play a different primitive.
 */
namespace KelvoraGames.VibratorModule;

/// <summary>Android's composition primitives (android.os.VibrationEffect.Composition.PRIMITIVE_*).</summary>
public enum VibrationEffectCompositionConstants
{
    PRIMITIVE_CLICK = 1,
    PRIMITIVE_THUD = 2,
    PRIMITIVE_SPIN = 3,
    PRIMITIVE_QUICK_RISE = 4,
    PRIMITIVE_SLOW_RISE = 5,
    PRIMITIVE_QUICK_FALL = 6,
    PRIMITIVE_TICK = 7,
    PRIMITIVE_LOW_TICK = 8,
}
