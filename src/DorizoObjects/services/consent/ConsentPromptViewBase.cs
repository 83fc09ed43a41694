using Platform.Scene;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>The in-game consent prompt that the consent module shows when no answer is stored.</summary>
public abstract class ConsentPromptViewBase : Behaviour
{
    /// <summary>Set by the consent module; called once the prompt has been dismissed.</summary>
    public Action? OnPromptDismissed { get; set; }

    /// <summary>Hands the prompt the consent configuration.</summary>
    public abstract void Set(DataUsageConsentConfig configuration);

    public void NotifyPromptDismissed() => OnPromptDismissed?.Invoke();
}
