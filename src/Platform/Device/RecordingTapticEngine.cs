/*
 * Stands in for the iOS taptic engine by noting the name of each entry point called, in call
 * order. Every method goes through Record, which throws after noting the name while Fail is set.
 * Fail covers all entry points at once and stays on until it is cleared.
 */
namespace Platform.Device;

/// <summary>The simulated taptic engine: records each entry point called, and can be told to fail.</summary>
public sealed class RecordingTapticEngine : ITapticEngine
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Exposes the live list, which grows with later calls; a new instance is the way to start
    /// empty.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>When set, every call is recorded and then throws.</summary>
    public bool Fail { get; set; }

    public void ImpactFeedbackSoftInternal() => Record(nameof(ImpactFeedbackSoftInternal));

    public void ImpactFeedbackLightInternal() => Record(nameof(ImpactFeedbackLightInternal));

    public void ImpactFeedbackMediumInternal() => Record(nameof(ImpactFeedbackMediumInternal));

    public void ImpactFeedbackHeavyInternal() => Record(nameof(ImpactFeedbackHeavyInternal));

    public void ImpactFeedbackRigidInternal() => Record(nameof(ImpactFeedbackRigidInternal));

    public void SelectionFeedbackInternal() => Record(nameof(SelectionFeedbackInternal));

    public void NotificationFeedbackSuccessInternal() => Record(nameof(NotificationFeedbackSuccessInternal));

    public void NotificationFeedbackWarningInternal() => Record(nameof(NotificationFeedbackWarningInternal));

    public void NotificationFeedbackErrorInternal() => Record(nameof(NotificationFeedbackErrorInternal));

    private void Record(string name)
    {
        // Noted before the throw, so failed attempts also appear in Calls.
        _calls.Add(name);
        if (Fail)
            throw new InvalidOperationException($"{name} failed (injected).");
    }
}
