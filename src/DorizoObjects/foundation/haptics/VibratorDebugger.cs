/*
 * Fills the module's debug panel with a view of CanVibrate and buttons that trigger vibrations by
 * hand. The buttons work at two levels: those for types and presets call Vibrator and so follow
 * its Enabled switch and fallbacks, while those for effects and feedbacks call VibrationEffect and
 * HapticFeedback directly. The second kind shows what one platform call does on the device, even
 * with the module switched off.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.VibratorModule;

public sealed class VibratorDebugger : ModuleDebugger<VibratorDebugger, Vibrator, VibratorConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // Passed as a lambda, so the value is worked out when the panel asks for it; it can be
        // true only on Android with a vibrator.
        AddRequiredView("CanVibrate", () => Vibrator.CanVibrate, null, int.MinValue + 5);
    }

    protected override void InitializeOptionalParameters()
    {
        // Priorities are grouped with gaps: types from 1, presets from 10, effects from 20 and
        // feedbacks from 30, which leaves room to add a button to the first three groups.
        AddOptionalButton("VibrateSoft", () => Vibrator.Vibrate(VibrationType.Soft), 1);
        AddOptionalButton("VibrateSelection", () => Vibrator.Vibrate(VibrationType.Selection), 2);
        AddOptionalButton("VibrateLight", () => Vibrator.Vibrate(VibrationType.Light), 3);
        AddOptionalButton("VibrateMedium", () => Vibrator.Vibrate(VibrationType.Medium), 4);
        AddOptionalButton("VibrateRigid", () => Vibrator.Vibrate(VibrationType.Rigid), 5);
        AddOptionalButton("VibrateHeavy", () => Vibrator.Vibrate(VibrationType.Heavy), 6);
        // Presets play several steps through the scheduler, and each step checks Enabled again
        // when its time comes.
        AddOptionalButton("VibratePresetSuccess", () => Vibrator.VibratePreset(VibrationPreset.Success), 10);
        AddOptionalButton("VibratePresetWarning", () => Vibrator.VibratePreset(VibrationPreset.Warning), 11);
        AddOptionalButton("VibratePresetError", () => Vibrator.VibratePreset(VibrationPreset.Error), 12);
        // Below SDK 29 these buttons do nothing, because no fallback follows the predefined effect
        // here.
        AddEffectButton(VibrationEffectConstants.EFFECT_CLICK, 20);
        AddEffectButton(VibrationEffectConstants.EFFECT_TICK, 21);
        AddEffectButton(VibrationEffectConstants.EFFECT_HEAVY_CLICK, 22);
        AddEffectButton(VibrationEffectConstants.EFFECT_DOUBLE_CLICK, 23);
        AddFeedbackButton("HF_LONG_PRESS", HapticFeedbackConstants.LONG_PRESS, 30);
        AddFeedbackButton("HF_VIRTUAL_KEY", HapticFeedbackConstants.VIRTUAL_KEY, 31);
        AddFeedbackButton("HF_CONTEXT_CLICK", HapticFeedbackConstants.CONTEXT_CLICK, 32);
        // Stands for KEYBOARD_PRESS as well, which has the same value.
        AddFeedbackButton("HF_KEYBOARD_TAP", HapticFeedbackConstants.KEYBOARD_TAP, 33);
        AddFeedbackButton("HF_CLOCK_TICK", HapticFeedbackConstants.CLOCK_TICK, 34);
        AddFeedbackButton("HF_KEYBOARD_RELEASE", HapticFeedbackConstants.KEYBOARD_RELEASE, 35);
        AddFeedbackButton("HF_TEXT_HANDLE_MOVE", HapticFeedbackConstants.TEXT_HANDLE_MOVE, 36);
        AddFeedbackButton("HF_GESTURE_START", HapticFeedbackConstants.GESTURE_START, 37);
        AddFeedbackButton("HF_GESTURE_END", HapticFeedbackConstants.GESTURE_END, 38);
        AddFeedbackButton("HF_CONFIRM", HapticFeedbackConstants.CONFIRM, 39);
        AddFeedbackButton("HF_REJECT", HapticFeedbackConstants.REJECT, 40);
        AddFeedbackButton("HF_VIRTUAL_KEY_RELEASE", HapticFeedbackConstants.VIRTUAL_KEY_RELEASE, 41);
    }

    /// <summary>
    /// The label is the enum member's name, such as EFFECT_CLICK, which works because no two
    /// effects share a number.
    /// </summary>
    private void AddEffectButton(VibrationEffectConstants effect, int sortPriority) =>
        AddOptionalButton(effect.ToString(), () => VibrationEffect.VibratePredefined(effect), sortPriority);

    /// <summary>
    /// Takes the label as text because a feedback number can have two names: ToString on 3 could
    /// give KEYBOARD_TAP or KEYBOARD_PRESS. A platform call that throws is swallowed in Feedback,
    /// so a failed press shows no error.
    /// </summary>
    private void AddFeedbackButton(string name, HapticFeedbackConstants feedback, int sortPriority) =>
        AddOptionalButton(name, () => HapticFeedback.Feedback(feedback), sortPriority);
}
