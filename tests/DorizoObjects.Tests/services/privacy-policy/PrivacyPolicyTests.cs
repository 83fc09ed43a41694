/*
 * Checks how PrivacyPolicy chooses between the texts built into its config and those fetched from
 * two addresses, and how its popup shows them. The constructor registers a config and replaces the
 * web responder with one that leaves every request open until a test completes it. Tests then call
 * Start, step so that the requests go out, complete the answers and step again. The start results
 * gathered in _results and the texts held by the module are compared at the end.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.Framework;
using KelvoraGames.PrivacyPolicyModule;
using Platform.Device;
using Platform.Resources;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

[Collection(FoundationTestCollection.Name)]
public sealed class PrivacyPolicyTests : FoundationTest
{
    private const string PrivacyUrl = "https://publisher.example/privacy.md";
    private const string TermsUrl = "https://publisher.example/terms.md";
    /// <summary>
    /// Keyed by absolute address and filled when a request is made. A test must therefore step
    /// after Start before it looks up an answer, or the lookup throws.
    /// </summary>
    private readonly Dictionary<string, TaskCompletionSource<WebResult>> _answers = [];
    private readonly List<InitializationResult> _results = [];

    public PrivacyPolicyTests()
    {
        ResourceCatalog.Register("Config/" + nameof(PrivacyPolicyConfig), () => new PrivacyPolicyConfig
        {
            privacyPolicyUrl = PrivacyUrl,
            termsAndConditionsUrl = TermsUrl,
            privacyPolicyText = "# Built-in privacy",
            termsAndConditions = "# Built-in terms",
        });
        WebRequests.Responder = (uri, _) => (_answers[uri.AbsoluteUri] = new TaskCompletionSource<WebResult>()).Task;
        PrivacyPolicyPopupTemplate.Register(_ => null);
    }

    [Fact]
    public void both_addresses_empty_log_both_errors_and_report_initialized_at_once()
    {
        // A blank address counts as missing just like an empty one. Both are set before Start, and
        // with nothing to wait for the start reports success after a single step.
        PrivacyPolicy.Config!.privacyPolicyUrl = " ";
        PrivacyPolicy.Config.termsAndConditionsUrl = "";

        Start();
        Step();

        Assert.Equal([InitializationResult.Initialized], _results);
        Assert.Contains(Lines, line => line.Contains("Privacy Policy URL is invalid", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Contains("Terms and conditions URL is invalid", StringComparison.Ordinal));
    }

    [Fact]
    public void only_a_successful_non_empty_answer_replaces_a_built_in_text()
    {
        Start();
        Step();
        _answers[PrivacyUrl].SetResult(WebResult.Success("# Fresh privacy"u8.ToArray()));
        // The request succeeds but the body is only spaces, which counts as empty, so the built-in
        // terms stay and the start still ends as Initialized.
        _answers[TermsUrl].SetResult(WebResult.Success("  "u8.ToArray()));
        StepFor(0.2f, 0.05f);

        Assert.Equal([InitializationResult.Initialized], _results);
        Assert.Equal("# Fresh privacy", PrivacyPolicy.PrivacyPolicyText);
        Assert.Equal("# Built-in terms", PrivacyPolicy.TermsAndConditionsText);
        Assert.Contains(Lines, line => line.Contains("Terms and conditions couldn't be fetched", StringComparison.Ordinal));
    }

    [Fact]
    public void answers_slower_than_the_time_out_fail_the_start_and_keep_the_texts_held_by_then()
    {
        Start();
        Step();
        _answers[PrivacyUrl].SetResult(WebResult.Failure("HTTP 404 Not Found", 404));
        // Three seconds outlast the time-out while the terms request is still open. The failed
        // privacy request alone would not fail the start; the missing answer does.
        StepFor(3f);
        // Arrives after the result was reported and must not replace the text.
        _answers[TermsUrl].SetResult(WebResult.Success("# Late terms"u8.ToArray()));
        Step();

        Assert.Equal([InitializationResult.FailedToInitialize], _results);
        Assert.Equal("# Built-in privacy", PrivacyPolicy.PrivacyPolicyText);
        Assert.Equal("# Built-in terms", PrivacyPolicy.TermsAndConditionsText);
    }

    /// <summary>
    /// Only a screen wider than it is high gets the wide layout; the square 1500 by 1500 falls to
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, PrivacyPolicyConfig.DefaultPortraitTemplate)]
    [InlineData(1920, 1080, PrivacyPolicyConfig.DefaultWideScreenTemplate)]
    [InlineData(1500, 1500, PrivacyPolicyConfig.DefaultPortraitTemplate)]
    public void the_popup_opened_before_the_start_shows_the_built_in_text_in_the_layout_of_the_screen(int width, int height, string template)
    {
        DeviceInfo.ScreenWidth = width;
        DeviceInfo.ScreenHeight = height;

        // Start is not called, so the popup has to work from the config alone.
        PrivacyPolicy.ShowPrivacyPopup();
        Step();

        var view = Popup()!;
        Assert.Equal(template, view.GameObject.Name);
        Assert.Equal(("Privacy Policy", "# Built-in privacy"), (view.Title, view.Text));
        view.Close();
        // The view goes away over several frames, so time must pass before it can be expected to
        // be gone.
        StepFor(1f, 0.1f);
        Assert.Null(Popup());
    }

    private static PrivacyPolicyView? Popup() => Platform.Scene.EngineObject.FindFirstActive<PrivacyPolicyView>();

    private void Start()
    {
        PrivacyPolicy.Instance.Initialize();
        // Collecting results in a list lets the tests check that exactly one was reported.
        PrivacyPolicy.Instance.WhenReady(_results.Add);
    }
}
