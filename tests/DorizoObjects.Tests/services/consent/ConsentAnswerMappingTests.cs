/*
 * Pins down how a consent platform's answer becomes the one stored user response, from the kind of
 * interaction and the list of granted services.
 */
using KelvoraGames.DataUsageConsentModule;
using Platform.Sdk.Consent;

namespace DorizoObjects.Tests.Consent;

public sealed class ConsentAnswerMappingTests
{
    /// <summary>
    /// One service switched off turns even AcceptAll into No, and DenyAll stays No even with all
    /// services granted. The empty list is where the interaction decides: AcceptAll gives Yes,
    /// Granular gives No. NoInteraction follows the services, so "AB" is Yes and "ab" is No.
    /// </summary>
    [Theory]
    [InlineData(ConsentInteraction.AcceptAll, "AB", UserResponse.Yes)]
    [InlineData(ConsentInteraction.AcceptAll, "Ab", UserResponse.No)]
    [InlineData(ConsentInteraction.AcceptAll, "", UserResponse.Yes)]
    [InlineData(ConsentInteraction.DenyAll, "", UserResponse.No)]
    [InlineData(ConsentInteraction.DenyAll, "AB", UserResponse.No)]
    [InlineData(ConsentInteraction.Granular, "AB", UserResponse.Yes)]
    [InlineData(ConsentInteraction.Granular, "Ab", UserResponse.No)]
    [InlineData(ConsentInteraction.Granular, "", UserResponse.No)]
    [InlineData(ConsentInteraction.NoInteraction, "AB", UserResponse.Yes)]
    [InlineData(ConsentInteraction.NoInteraction, "ab", UserResponse.No)]
    public void only_every_service_granted_is_a_yes(ConsentInteraction interaction, string services, UserResponse expected)
    {
        // Upper case: granted, lower case: switched off.
        var consents = services.Select(letter => new ServiceConsent(letter.ToString(), char.IsUpper(letter))).ToArray();

        Assert.Equal(expected, ConsentAnswerMapping.ToUserResponse(new ConsentAnswer(interaction, consents)));
    }

    /// <summary>
    /// Null stands for a dismissal that brought no answer and gives No, not Unknown.
    /// </summary>
    [Fact]
    public void an_answer_without_content_is_no_consent() =>
        Assert.Equal(UserResponse.No, ConsentAnswerMapping.ToUserResponse(null));
}
