/*
 * Opens consent layers in a UI fixture, reads their texts and taps their controls to check which
 * answer the app receives. The constructor connects one simulated platform to an overlay, and each
 * answer is added to a shared list. Answers travel through the main-thread queue, so tests run a
 * frame after the last tap before they read the list or look for a closed layer. Taps are aimed at
 * the boxes of drawn texts, so a missing label fails the test.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Sdk.Consent;
using Platform.Tests.Support;
using Platform.Tests.UI;
using Platform.Threading;

namespace Platform.Tests;

public sealed class ConsentPlatformOverlayTests : PlatformTest
{
    private readonly UiFixture _ui;
    /// <summary>
    /// Field initialisers run before the base constructor, so this object already exists when the
    /// base class resets the platform. The fixture and the overlay have to wait for the constructor
    /// body.
    /// </summary>
    private readonly SimulatedConsentPlatform _platform = new(
        new ConsentPlatformSettings { Services = ["Analytics", "Ads"], Sdk = new Sdk.SimulatedSdkSettings() },
        postToMainThread: MainThreadQueue.Post);
    private readonly List<ConsentAnswer?> _answers = [];

    public ConsentPlatformOverlayTests()
    {
        // Built after the base class has reset the platform, which destroys earlier objects.
        _ui = new UiFixture();
        ConsentPlatformOverlay.Create(_platform);
    }

    [Fact]
    public void the_first_layer_shows_the_platform_texts_and_a_denial_closes_it()
    {
        var gameClicks = 0;
        _ui.ButtonAt("Game", new Vector2(540, 960), new Vector2(1080, 1920)).OnClick.AddListener(() => gameClicks++);
        _platform.ShowFirstLayer(ConsentLayout.PopupCenter, _answers.Add);
        _ui.Frame();

        var texts = Texts();
        Assert.Contains("We value your privacy", texts);
        Assert.Contains("Analytics", texts);
        Assert.Contains("Ads", texts);
        Tap("Deny all");
        _ui.Frame();

        // Assert.Single fails on zero or several answers, so a denial must be reported exactly
        // once. The game button covers the whole screen, and its count of 0 shows that the layer
        // kept the tap to itself.
        Assert.Equal(ConsentInteraction.DenyAll, Assert.Single(_answers)!.Interaction);
        Assert.Equal(0, gameClicks);
        Assert.DoesNotContain("Deny all", Texts());
    }

    [Fact]
    public void a_switched_service_is_answered_by_saving_the_choices()
    {
        _platform.ShowFirstLayer(ConsentLayout.PopupCenter, _answers.Add);
        _ui.Frame();

        TapRightOf("Ads");
        Tap("Save choices");
        _ui.Frame();

        // Both services start denied. Only the Ads switch was tapped, so Analytics keeps its
        // denial and the saved answer mixes the two.
        Assert.Equal("Granular [Analytics=denied, Ads=granted]", Assert.Single(_answers)!.ToString());
    }

    [Fact]
    public void tapping_a_service_name_flips_its_switch()
    {
        _platform.ShowFirstLayer(ConsentLayout.PopupCenter, _answers.Add);
        _ui.Frame();

        Tap("Ads");
        Tap("Save choices");
        _ui.Frame();

        // The result must equal that of tapping the switch itself, so the name and the switch act
        // on the same choice.
        Assert.Equal("Granular [Analytics=denied, Ads=granted]", Assert.Single(_answers)!.ToString());
    }

    [Fact]
    public void the_layers_speak_the_apps_language_and_name_services_readably()
    {
        // GetValueOrDefault gives null for a key that isn't in the dictionary. "Accept all" has no
        // entry here, so finding it proves that the built-in text takes over.
        var translated = new Dictionary<string, string>
        {
            ["ConsentPlatform_SecondLayerTitle"] = "Gizlilik ayarları",
            ["ConsentPlatform_Service_CrashReports"] = "Çökme raporları",
        };
        // Services isn't set here, so the platform's default list applies, which has to include
        // CrashReports for the check on its translated name.
        var platform = new SimulatedConsentPlatform(
            new ConsentPlatformSettings { Translate = translated.GetValueOrDefault, Sdk = new Sdk.SimulatedSdkSettings() },
            postToMainThread: MainThreadQueue.Post);
        ConsentPlatformOverlay.Create(platform);

        platform.ShowSecondLayer(true, _answers.Add);
        _ui.Frame();

        var texts = Texts();
        Assert.Contains("Gizlilik ayarları", texts);
        Assert.Contains("Çökme raporları", texts);
        Assert.Contains("Accept all", texts);
        Assert.DoesNotContain("CrashReports", texts);
    }

    [Fact]
    public void the_second_layer_closes_with_its_close_button()
    {
        _platform.ShowSecondLayer(true, _answers.Add);
        _ui.Frame();

        Assert.Contains("Privacy settings", Texts());
        Tap("X");
        _ui.Frame();

        // Closing with the button still produces an answer, marked as no interaction rather than
        // as a denial.
        Assert.Equal(ConsentInteraction.NoInteraction, Assert.Single(_answers)!.Interaction);
    }

    private List<string> Texts() => _ui.Draw().Commands.OfType<TextCommand>().Select(text => text.Text).ToList();

    /// <summary>
    /// The match is exact and the first hit wins; First throws when the text isn't drawn.
    /// </summary>
    private Rect BoxOf(string text) => _ui.Draw().Commands.OfType<TextCommand>().First(command => command.Text == text).Box;

    private void Tap(string text) => TapScreen(BoxOf(text).Center);

    /// <summary>The switch sits 800 units right of where its service's left-aligned name starts.</summary>
    private void TapRightOf(string text)
    {
        // Measuring from the left edge keeps the tap independent of the name's length. A name
        // starting at x = 100 gives a tap at x = 900, at the height of the name's centre.
        var box = BoxOf(text);
        TapScreen(new Vector2(box.X + 800, box.Center.Y));
    }

    /// <summary>
    /// Press and release are scripted in separate frames, then RunInput plays them.
    /// </summary>
    private void TapScreen(Vector2 screen)
    {
        _ui.Input.Down(screen).NextFrame().Up(screen);
        _ui.RunInput();
    }
}
