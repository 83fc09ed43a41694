/*
 * Covers the pause and settings popups, which share their switches, close button and policy links.
 * Both are opened through the UI manager and then tapped at template points, and the order of
 * entries in the fakes' journal proves what was stored, played or closed and when. The pause tests
 * also watch the level clock: resume and close start it again, leave keeps it stopped, and a
 * decided level stays decided. Most taps rely on OpenPause, which waits until the popup has
 * finished growing.
 */
using DorizoObjects.Tests.Screens;
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.PrivacyPolicyModule;
using static DorizoObjects.Tests.Boosters.PopupPoints;
using static KelvoraGames.DorizoObjects.UI.Views.SwitchesPopupTemplateParts;

namespace DorizoObjects.Tests.Boosters;

public sealed class PauseAndSettingsTests : BoosterTest
{
    private readonly ScreenInput _input = new();

    public PauseAndSettingsTests()
    {
        ExitPopupTemplate.Register(_ => null, Boosters.Services);
        SettingsPopupTemplate.Register(_ => null, Boosters.Services);
        Fakes.InGameScreen = new FakeInGameScreen(Level, Fakes.Journal);
        UIManager.Instance!.OnContinueLevel += Boosters.ContinueLevel;
        Step();
    }

    /// <summary>
    /// In the mixed rows music differs from the other two, so exchanging it with either of them
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void both_popups_show_the_switches_as_stored_without_a_click_or_a_write(bool sound, bool music, bool vibration)
    {
        // Stored before either popup opens, because the toggles take their state from the store on
        // opening.
        Fakes.StoreSwitches(sound, music, vibration);

        var pause = UIManager.Instance!.OpenSingle<ExitController>(bringForward: true, isFullScreen: false).GetComponent<ExitView>()!;
        var settings = UIManager.Instance.OpenSingle<SettingsController>(bringForward: true, isFullScreen: false).GetComponent<SettingsView>()!;
        StepFor(0.5f);

        foreach (SwitchesPopupView view in new SwitchesPopupView[] { pause, settings })
        {
            Assert.Equal(sound, view.soundToggle!.IsOn);
            Assert.Equal(music, view.musicToggle!.IsOn);
            Assert.Equal(vibration, view.vibrationToggle!.IsOn);
        }
        // Putting the toggles into their stored state must not run the path of a tap, which would
        // journal a write and a click.
        Assert.Empty(Fakes.Journal);
    }

    [Fact]
    public void the_switch_rows_buttons_and_links_of_both_popups_lie_inside_the_frames_painted_border()
    {
        var pause = UIManager.Instance!.OpenSingle<ExitController>(bringForward: true, isFullScreen: false).GetComponent<ExitView>()!;
        var settings = UIManager.Instance.OpenSingle<SettingsController>(bringForward: true, isFullScreen: false).GetComponent<SettingsView>()!;
        // Lets the growth finish, so the rectangles are measured at full size.
        StepFor(0.5f);
        var border = PopupTemplateParts.FrameBorder;

        foreach (SwitchesPopupView view in new SwitchesPopupView[] { pause, settings })
        {
            var content = view.ContentRoot!;
            // Three sides are inset by the plain border and the remaining one by the separate top
            // border of the frame.
            var inside = PartRects.Inset(PartRects.OnCanvas(content), border, border, border, PopupTemplateParts.FrameTopBorder);
            // The title ribbon and the close button sit on the frame's top edge by design.
            var parts = PartRects.Children(content).Where(part => part.Name is not ("Frame" or "Ribbon" or "CloseButton"));

            Assert.Empty(PartRects.Outside(inside, parts));
        }
    }

    [Fact]
    public void a_flipped_switch_is_written_at_once_with_a_click_and_flipping_it_back_writes_again()
    {
        OpenPause();

        // Rows count from zero with sound first, so 1 is music and 2 is vibration. Music is
        // flipped off and on again, vibration only off.
        _input.Tap(OnScreen(SwitchCenter(1)));
        _input.Tap(OnScreen(SwitchCenter(1)));
        _input.Tap(OnScreen(SwitchCenter(2)));

        // Every tap gives a write followed by its click, so the value is stored before the sound
        // is played.
        Assert.Equal(["write IsMusicOn False", "click", "write IsMusicOn True", "click", "write IsVibrationOn False", "click"], Fakes.Journal);
        Assert.False(Fakes.IsVibrationsEnabled);
    }

    [Theory]
    [InlineData("resume", new[] { "click" })]
    [InlineData("cancel", new[] { "click", "sfx ClosePopup" })]
    public void resume_and_close_run_the_clock_again_and_the_buttons_are_dead_while_the_popup_closes(string button, string[] journal)
    {
        Boosters.OpenExitUI();
        // Drops whatever the opening has logged, leaving only entries caused by the taps below.
        Fakes.Journal.Clear();
        var (screen, _) = OpenPause();
        Assert.False(Level.IsTimeCounting);

        _input.Tap(OnScreen(button == "resume" ? ExitPopupTemplate.ResumeCenter : CloseButtonCenter));
        // The clock runs again right after the tap, with no step in between, so it does not wait
        // for the popup to close.
        Assert.True(Level.IsTimeCounting);
        // Taps leave while the popup is closing; had the button still worked, "banner hidden"
        // would turn up in the journal.
        _input.Tap(OnScreen(ExitPopupTemplate.LeaveCenter));
        StepFor(0.5f);

        Assert.Equal(journal, Fakes.Journal);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void resuming_does_not_bring_a_decided_level_back_to_life()
    {
        // A finished game with a stopped clock is a decided level; resume may close the popup but
        // must change neither value.
        Level.IsGameDone = true;
        Boosters.StopTimer();
        OpenPause();

        _input.Tap(OnScreen(ExitPopupTemplate.ResumeCenter));

        Assert.False(Level.IsTimeCounting);
        Assert.True(Level.IsGameDone);
    }

    [Fact]
    public void leave_hides_the_banner_before_closing_keeps_the_clock_stopped_and_opens_the_menu_once_the_popup_has_closed()
    {
        Boosters.StopTimer();
        var (screen, view) = OpenPause();
        var closeBegan = new List<string>();
        // Copies the journal at the moment closing begins. Finding "banner hidden" in the copy
        // proves that the banner went first, which the final journal alone could not show.
        view.OnCloseBegin += () => closeBegan.AddRange(Fakes.Journal);

        _input.Tap(OnScreen(ExitPopupTemplate.LeaveCenter));
        // After 0.4 seconds the popup is still closing and the menu must not be open yet; the
        // further 0.2 seconds take it past the end.
        StepFor(0.4f);
        Assert.Equal(["click", "banner hidden"], closeBegan);
        Assert.Equal(["click", "banner hidden"], Fakes.Journal);
        StepFor(0.2f);

        Assert.Equal(["click", "banner hidden", "in-game screen closed", "home menu"], Fakes.Journal);
        Assert.False(Level.IsTimeCounting);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void the_settings_consent_button_shows_only_where_the_consent_platform_ever_asked(bool everAsked)
    {
        // Set before opening, since the button's visibility is checked straight after with no step
        // in between.
        DataUsageConsentManager.IsCmpEverRequired = everAsked;

        var view = UIManager.Instance!.OpenSingle<SettingsController>(bringForward: true, isFullScreen: false).GetComponent<SettingsView>()!;

        Assert.Equal(everAsked, view.consentButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void the_privacy_policy_and_terms_links_reach_the_privacy_policy_module()
    {
        OpenPause();

        // The policy texts and the popup template are registered before the first link is tapped,
        // because the tap needs both at once.
        Platform.Resources.ResourceCatalog.Register("Config/" + nameof(PrivacyPolicyConfig), () => new PrivacyPolicyConfig { privacyPolicyText = "privacy", termsAndConditions = "terms" });
        PrivacyPolicyPopupTemplate.Register(_ => null);

        _input.Tap(OnScreen(PrivacyCenter));
        var privacy = Platform.Scene.EngineObject.FindFirstActive<PrivacyPolicyView>()!;
        Assert.Equal(("Privacy Policy", "privacy"), (privacy.Title, privacy.Text));
        // The first policy popup has to be gone before the second tap, or the search for an active
        // view could return it again.
        privacy.OnClosed();
        StepFor(0.1f);
        _input.Tap(OnScreen(TermsCenter));

        var terms = Platform.Scene.EngineObject.FindFirstActive<PrivacyPolicyView>()!;
        Assert.Equal(("Terms & Conditions", "terms"), (terms.Title, terms.Text));
    }

    /// <summary>
    /// Returns only after the half second of growth, so callers can tap at once.
    /// </summary>
    private (ExitController Screen, ExitView View) OpenPause()
    {
        var screen = UIManager.Instance!.OpenSingle<ExitController>(bringForward: true, isFullScreen: false);
        StepFor(0.5f);
        return (screen, screen.GetComponent<ExitView>()!);
    }
}
