/*
 * Builds the game's screens from their templates and measures every localized label against its
 * box, once per language. Screens finds the templates by reflection, ServicePopups adds two module
 * popups, and LocalizedLabels pairs each text key with its label. Misfits are gathered over all
 * screens and reported together, so one run shows the full list.
 */
using DorizoObjects.Tests.Boosters;
using DorizoObjects.Tests.Screens;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.DorrishModule;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests;

/// <summary>The texts of every screen template, in every shipped language, in the boxes the templates give them.</summary>
public sealed class GameScreenTemplatesTests : BoosterTest
{
    /// <summary>
    /// Each entry is the name of a text file in the Languages folder, so a new language is covered
    /// by adding its name.
    /// </summary>
    public static TheoryData<string> Languages() => ["en", "tr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void every_localized_text_of_every_screen_fits_its_box(string language)
    {
        var texts = LanguageFile.Parse(File.ReadLines(ContentFolder.PathOf("Languages", language + ".txt")), _ => { });
        // Turned into a list because it is both walked and counted; otherwise the screens would be
        // built twice.
        var screens = Screens().Select(screen => screen.GameObject).Concat(ServicePopups()).ToList();
        var faults = new List<string>();

        foreach (var screen in screens)
        {
            foreach (var (key, label) in LocalizedLabels(screen))
            {
                // A key missing from the language file counts as a fault too, not as a label to
                // pass over.
                var misfit = texts.TryGetValue(key, out var text) ? DesktopFontWidths.Misfit(label, text) : "no text";
                if (misfit is not null)
                    faults.Add($"{screen.Name} {key}: {misfit}");
            }
        }

        // Guards against an empty pass: if the reflection below found no templates, there would be
        // no faults either.
        Assert.True(screens.Count > 15, $"only {screens.Count} screens were built");
        Assert.Empty(faults);
    }

    // Every template of the game registers itself through a Register(sprites, services) of its own.
    private IEnumerable<Controller> Screens()
    {
        var game = typeof(GameServices).Assembly;
        // A C# static class is both abstract and sealed in its metadata. Classes without this
        // exact Register signature yield null and are skipped.
        foreach (var template in game.GetTypes().Where(type => type.IsAbstract && type.IsSealed))
            template.GetMethod("Register", [typeof(Func<string, Sprite?>), typeof(GameServices)])?.Invoke(null, [(Func<string, Sprite?>)(_ => null), Boosters.Services]);
        // Has to follow the loop above, since it keeps only controllers whose path, "Corvel/" plus
        // the type name, has been registered by then.
        return game.GetTypes().Where(type => typeof(Controller).IsAssignableFrom(type) && !type.IsAbstract)
            .Select(type => "Corvel/" + type.Name)
            .Where(ResourceCatalog.IsRegistered)
            .Select(path => ResourceCatalog.Load<Controller>(path)!);
    }

    // The modules' popups the game ships its own look for.
    private static IEnumerable<GameObject> ServicePopups() =>
        [RatingPopupTemplate.Build(_ => null), UpdateRequiredPopupTemplate.Build(_ => null)];

    /// <summary>
    /// Takes in inactive children, because parts of a screen that start hidden have texts as well.
    /// Custom entries without a label are dropped before their text is used as non-null.
    /// </summary>
    private static IEnumerable<(string Key, Label Label)> LocalizedLabels(GameObject screen) =>
        screen.GetComponentsInChildren<LocalizedView>(includeInactive: true).SelectMany(view => view.localizedTexts.Select(pair => (pair.Key, pair.Value)))
            .Concat(screen.GetComponentsInChildren<LocalizedCustomView>(includeInactive: true)
                .SelectMany(view => view.localizedTexts.Where(data => data.text is not null).Select(data => (data.key, data.text!))));
}
