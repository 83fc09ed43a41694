using Platform.Sdk.Consent;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>What a consent-platform answer means for the stored consent answer.</summary>
public static class ConsentAnswerMapping
{
    /// <summary>
    /// <see cref="UserResponse.Yes"/> only when the player granted every service; a denial, any service switched off,
    /// or an answer without content is <see cref="UserResponse.No"/>.
    /// </summary>
    public static UserResponse ToUserResponse(ConsentAnswer? answer)
    {
        if (answer is null || answer.Interaction == ConsentInteraction.DenyAll)
            return UserResponse.No;
        if (answer.Consents.Any(consent => !consent.Granted))
            return UserResponse.No;
        return answer.Interaction == ConsentInteraction.AcceptAll || answer.Consents.Count > 0 ? UserResponse.Yes : UserResponse.No;
    }
}
