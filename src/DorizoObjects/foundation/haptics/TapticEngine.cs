/*
 * Maps each feedback value to its own native call on the bridge's taptic engine. Impact serves
 * single vibrations and Notify serves presets, both reached from Vibrator after it has checked for
 * an iPhone. Neither method makes that check itself, so a new caller has to make it first.
 */
using Platform.Device;

namespace KelvoraGames.VibratorModule;

/// <summary>The iOS taptic engine, one native entry point per feedback.</summary>
public static class TapticEngine
{
    public static bool CanVibrate => PlatformIdentity.IsIPhone;

    public static void Impact(ImpactFeedback feedback)
    {
        var engine = HapticsBridge.Taptic;
        // A number cast from outside the enum matches no case and plays nothing, without an error;
        // a new ImpactFeedback member therefore needs its own case here.
        switch (feedback)
        {
            case ImpactFeedback.Soft:
                engine.ImpactFeedbackSoftInternal();
                break;
            // Selection has a separate native feedback and is not one of the impact strengths,
            // though it shares their enum.
            case ImpactFeedback.Selection:
                engine.SelectionFeedbackInternal();
                break;
            case ImpactFeedback.Light:
                engine.ImpactFeedbackLightInternal();
                break;
            case ImpactFeedback.Medium:
                engine.ImpactFeedbackMediumInternal();
                break;
            case ImpactFeedback.Rigid:
                engine.ImpactFeedbackRigidInternal();
                break;
            case ImpactFeedback.Heavy:
                engine.ImpactFeedbackHeavyInternal();
                break;
        }
    }

    public static void Notify(NotificationFeedback feedback)
    {
        var engine = HapticsBridge.Taptic;
        // As in Impact, a value without a case is silently ignored.
        switch (feedback)
        {
            case NotificationFeedback.Warning:
                engine.NotificationFeedbackWarningInternal();
                break;
            case NotificationFeedback.Error:
                engine.NotificationFeedbackErrorInternal();
                break;
            case NotificationFeedback.Success:
                engine.NotificationFeedbackSuccessInternal();
                break;
        }
    }
}
