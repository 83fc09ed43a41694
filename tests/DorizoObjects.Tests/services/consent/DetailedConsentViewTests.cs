/*
 * Taps through the consent prompt as a player would and checks links, confirmation and dismissal.
 * The constructor sets the label texts, attaches the dismissal counter, calls Set and runs one
 * frame, so a test starts with a prompt ready to be tapped. Opened addresses and dismissals are
 * collected in fields instead of reaching a browser or the consent flow.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DataUsageConsentModule;
using Platform.Device;
using Platform.Resources;
using Platform.Web;

namespace DorizoObjects.Tests.Consent;

public sealed class DetailedConsentViewTests : FoundationTest
{
    private readonly PromptScreen _screen = new();
    private readonly List<Uri> _opened = [];
    private readonly DetailedConsentView _view;
    private int _dismissals;

    public DetailedConsentViewTests()
    {
        ResourceCatalog.RegisterConfig<DataUsageConsentConfig>();
        AppInfo.ProductName = "Dorizo Objects";
        LinkOpener.Opener = _opened.Add;
        _view = ShippedPrompt.Instantiate();
        // The texts are set before Set, because Set puts the product name in place of {0}.
        _view.thanksForDownloadingText!.Text = "Thanks for downloading {0}!";
        _view.consentText!.Text = "Read the <link=\"privacy\">Privacy Policy</link> and the <link=\"terms\">Terms</link>. <link=\"other\">More</link>";
        _view.okButton!.GameObject.GetComponentInChildren<Platform.UI.Label>()!.Text = "OK";
        _view.OnPromptDismissed = () => _dismissals++;
        _view.Set(DataUsageConsentManager.Config!);
        _screen.Frame();
    }

    [Fact]
    public void the_greeting_names_the_product()
    {
        Assert.Equal("Thanks for downloading Dorizo Objects!", _view.thanksForDownloadingText!.Text);
    }

    /// <summary>
    /// "More" is a link whose id has no page, and "Read the " is plain text. Neither may open
    /// anything, and no tap outside the button may dismiss the prompt.
    /// </summary>
    [Theory]
    [InlineData("Privacy Policy", "https://www.kelvoragames.com/privacy-policy")]
    [InlineData("Terms", "https://www.kelvoragames.com/terms-conditions")]
    [InlineData("More", null)]
    [InlineData("Read the ", null)]
    public void a_tap_on_a_link_opens_its_page_and_elsewhere_nothing(string text, string? expected)
    {
        _screen.Tap(_screen.BoxOf(text).Center);

        Assert.Equal(expected is null ? [] : [new Uri(expected)], _opened);
        Assert.Equal(0, _dismissals);
    }

    [Fact]
    public void confirming_stores_consent_and_the_end_of_the_closing_animation_dismisses_the_prompt()
    {
        _screen.Tap(_screen.BoxOf("OK").Center);

        Assert.Equal(UserResponse.Yes, DataUsageConsentManager.UserConsent);
        // Consent is stored with the tap, but the dismissal waits for the closing animation. The
        // ten frames below let it finish, and the count of 1 rules out a second dismissal.
        Assert.Equal(0, _dismissals);
        for (var i = 0; i < 10; i++)
            _screen.Frame();

        Assert.Equal(1, _dismissals);
    }

    [Fact]
    public void a_greeting_that_is_not_a_format_fails_the_set_up()
    {
        // The product name is the one value, at index 0, so {1} has nothing to refer to and the
        // second Set throws.
        _view.thanksForDownloadingText!.Text = "Thanks {1}";

        Assert.Throws<FormatException>(() => _view.Set(DataUsageConsentManager.Config!));
    }

    [Fact]
    public void a_disabled_prompt_no_longer_listens_to_its_button()
    {
        // Disabling has to remove the click listener, or a press on a hidden prompt could still
        // store consent.
        _view.Enabled = false;

        Assert.Equal(0, _view.okButton!.OnClick.ListenerCount);
    }
}
