using KelvoraGames.DataUsageConsentModule;
using Platform.Scene;

namespace DorizoObjects.Tests.Consent;

internal static class ShippedPrompt
{
    /// <summary>Registers the shipped prompt template and builds one prompt from it.</summary>
    public static DetailedConsentView Instantiate()
    {
        DataConsentPromptTemplate.Register();
        return TemplateRegistry.Get(DataConsentPromptTemplate.Name).Instantiate().GetComponent<DetailedConsentView>()!;
    }
}
