/*
 * Writes damaged preferences or an empty language file into the data folder, starts the game over
 * them, and checks that a level opens and that the log names the repair. All files must be in
 * place before Start, because the start-up reads them.
 */
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;

namespace DorizoObjects.Tests.App;

/// <summary>A start over data a crash, an update or a person left wrong: the game says what it mended and a level plays.</summary>
public sealed class BadInputStartTests : HeadlessHostTest
{
    /// <summary>
    /// The ints column is a piece of JSON placed inside the preferences. A null copy means that no
    /// language file is written, while an empty one writes an empty file.
    /// </summary>
    public static TheoryData<string, string, string?, string> BadData => new()
    {
        { "a position past the play order", """ "LastPlayedLevelIndex": 99, "DisplayLevelIndex": 99 """, null,
            "The saved level position 99 lies outside the " },
        { "a negative position", """ "LastPlayedLevelIndex": -4 """, null,
            "The saved level position -4 lies outside the " },
        { "an emptied copy of the texts", "", "",
            "The copied texts of en are empty or unreadable; they are copied again from the shipped file." },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void the_start_reaches_a_playable_level_with_its_line(string label, string ints, string? englishCopy, string line)
    {
        var config = Directory.CreateDirectory(Path.Combine(DataRoot, "config")).FullName;
        // The comma is added only when there is something to follow it, so the JSON stays valid
        // for the row without ints.
        var separator = ints.Length > 0 ? ", " : "";
        // The stamp matches the shipped file, so the copy looks up to date and only its empty
        // content can lead to a new one.
        var strings = englishCopy is null ? "" : $$""", "strings": { "PrefActiveLanguage": "en", "PlayerPrefsLangImported_en": "{{ShippedStamp()}}" }""";
        File.WriteAllText(Path.Combine(config, "prefs.json"), $$"""{ "ints": { "userConsent": 1, "PlayerPrefsFirstLangInitialization": 1{{separator}}{{ints}} }{{strings}} }""");
        if (englishCopy is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(DataRoot, "data", "Languages")).FullName, "en.txt"), englishCopy);
        var host = Start(new GameStartMode.FullStartup());

        Assert.True(host.StepUntil(() => UIManager.Instance?.FindFirst<InGameScreenController>()?.HasLevel == true, 60 * 30), label);

        Assert.Contains(Lines, logged => logged.Contains(line, StringComparison.Ordinal));
        // The real title proves that the texts were restored, not just that a level opened.
        Assert.Equal("Find all the objects!", UIManager.Instance!.FindFirst<InGameScreenController>()!.GetView().titleText!.Text);
    }

    private static string ShippedStamp() => DataUtility.Md5(ContentFolder.PathOf("Languages", "en.txt"));
}
