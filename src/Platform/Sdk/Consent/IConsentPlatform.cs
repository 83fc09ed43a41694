namespace Platform.Sdk.Consent;

/// <summary>
/// A consent-management platform: started once, it says whether consent should be collected, and it shows a first
/// layer (the consent request) and a second layer (the detailed settings). Its answers may arrive on any thread.
/// </summary>
public interface IConsentPlatform
{
    /// <summary>False when the app carries no component of the platform; nothing else may then be called.</summary>
    bool IsAvailable { get; }

    /// <summary>Answers once: <paramref name="onReady"/> with the collect-consent flag, or <paramref name="onError"/> with a message.</summary>
    void Start(Action<bool> onReady, Action<string> onError);

    /// <summary>Shows the consent request; <paramref name="onDismiss"/> gets the answer (possibly without content) when it closes.</summary>
    void ShowFirstLayer(ConsentLayout layout, Action<ConsentAnswer?> onDismiss);

    /// <summary>Shows the detailed settings; <paramref name="onDismiss"/> gets the answer when it closes.</summary>
    void ShowSecondLayer(bool showCloseButton, Action<ConsentAnswer?> onDismiss);
}
