namespace Platform.Sdk.Consent;

/// <summary>What a consent layer answers when it is dismissed.</summary>
public sealed record ConsentAnswer(ConsentInteraction Interaction, IReadOnlyList<ServiceConsent> Consents)
{
    public override string ToString() => $"{Interaction} [{string.Join(", ", Consents)}]";
}
