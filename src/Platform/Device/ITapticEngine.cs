/*
 * Offers one method per feedback kind; none returns a result, so a failure can reach the caller
 * only as an exception. HapticsBridge.Taptic holds the engine in use.
 */
namespace Platform.Device;

/// <summary>The native iOS taptic entry points, all without arguments.</summary>
public interface ITapticEngine
{
    void ImpactFeedbackSoftInternal();

    void ImpactFeedbackLightInternal();

    void ImpactFeedbackMediumInternal();

    void ImpactFeedbackHeavyInternal();

    void ImpactFeedbackRigidInternal();

    void SelectionFeedbackInternal();

    void NotificationFeedbackSuccessInternal();

    void NotificationFeedbackWarningInternal();

    void NotificationFeedbackErrorInternal();
}
