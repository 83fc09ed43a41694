/*
 * Starts the full game, creates the win screen from its resource and switches the language from
 * English to Turkish. The label texts are read from the live screen before and after, so the same
 * instance must relabel itself.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.App;

/// <summary>The shipped win screen's static texts follow the player's language.</summary>
public sealed class WinScreenLanguageTests : HeadlessHostTest
{
    [Fact]
    public void switching_the_language_relabels_the_win_screen()
    {
        StoreConsentAnswer();
        StartUntilPlaying(new GameStartMode.FullStartup());
        var screen = EngineObject.Instantiate(ResourceCatalog.Load<WinController>("Corvel/" + nameof(WinController))!);
        Dorrish.Instance!.ChangeLanguageByCode("en");
        // The list is a copy made before the switch, so the later change cannot alter it.
        var english = Texts(screen);

        Dorrish.Instance.ChangeLanguageByCode("tr");

        Assert.Contains("Well done!", english);
        Assert.Contains("Next", english);
        Assert.Contains("Aferin!", Texts(screen));
        Assert.Contains("Sonraki", Texts(screen));
    }

    /// <summary>
    /// Inactive children count too, so a label that the screen keeps hidden is still found.
    /// </summary>
    private static List<string> Texts(Component screen) =>
        screen.GameObject.GetComponentsInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();
}
