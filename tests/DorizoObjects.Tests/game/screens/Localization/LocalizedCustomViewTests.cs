/*
 * Checks how localized views fill their labels, apply letter case, notify subscribers and react to
 * a change of language. The constructor ships an English and a Turkish file, registers the config
 * with their hashes and then injects the default Dorrish instance. CreateView and ConsentView
 * build a view on an inactive object and activate it once its labels are set, since enabling is
 * what fills the texts. Most tests then change the language to Turkish and compare the texts,
 * fonts or callbacks.
 */
using KelvoraGames.DataUsageConsentModule;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorrishModule;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Media;

public sealed class LocalizedCustomViewTests : MediaTest
{
    private readonly LocalizationFixture _files;

    public LocalizedCustomViewTests()
    {
        _files = new LocalizationFixture(Platform.Storage.AppFolders.StreamingAssetsPath);
        // Win_title is added only to the English file and Daily only to the Turkish one, so
        // switching to Turkish meets a key that the new language lacks.
        Ship("en", LocalizationFixture.English + "Win_title = nice win\n");
        Ship("tr", LocalizationFixture.Turkish + "Daily = günlük ödül\n");
        // Turkish gets a font of its own, so a label that still has TemplateFace after the switch
        // shows that its view left the font alone.
        _files.Config.SpecialFonts["Turkish"] = "TurkishFace";
        RegisterConfig(_files.Config);
        Dorrish.InjectDefault();
    }

    [Fact]
    public void the_first_enable_fills_every_text_in_its_case_and_a_second_enable_does_not_rebuild()
    {
        var (view, labels) = CreateView(("Win_title", LetterCase.Pascal), ("Or", LetterCase.Upper), ("Level_x", LetterCase.None));

        Assert.Equal(["Nice Win", "OR", "Level {x}"], labels.Select(label => label.Text));
        view.Enabled = false;
        view.Enabled = true;

        // One initialization after two enables, and still three translations, show that the second
        // enable neither rebuilt nor duplicated the entries.
        Assert.Equal((1, 3), (view.Initializations, view.Translations.Count));
    }

    [Fact]
    public void a_language_change_renews_the_texts_in_the_languages_own_case_rules_and_keeps_those_it_lacks()
    {
        var (_, labels) = CreateView(("Level_x", LetterCase.Upper), ("Win_title", LetterCase.Upper), ("Or", LetterCase.Lower));

        Dorrish.Instance!.ChangeLanguageByCode("tr");

        // Turkish upper case turns i into a dotted İ, and the placeholder is raised along with the
        // text. Win_title has no Turkish text, so its label keeps the English NICE WIN.
        Assert.Equal(["SEVİYE {X}", "NICE WIN", "veya"], labels.Select(label => label.Text));
        Assert.Equal("TemplateFace", labels[0].Font?.Name);
    }

    [Fact]
    public void two_entries_with_one_key_keep_their_own_case_and_both_follow_the_language()
    {
        // Entries must not be merged by key, or one of the two labels would lose its own letter
        // case.
        var (_, labels) = CreateView(("Or", LetterCase.Upper), ("Or", LetterCase.Pascal));
        Assert.Equal(["OR", "Or"], labels.Select(label => label.Text));

        Dorrish.Instance!.ChangeLanguageByCode("tr");

        Assert.Equal(["VEYA", "Veya"], labels.Select(label => label.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_key_no_entry_has_is_refused_with_one_error_line_and_heard_by_no_one(bool withEntries)
    {
        var (view, _) = withEntries ? CreateView(("Or", LetterCase.None)) : CreateView();
        var heard = new List<string>();

        view.Subscribe("Missing", (_, text) => heard.Add(text));
        // The language changes after the refused subscription to show that the callback was not
        // kept for later either.
        Dorrish.Instance!.ChangeLanguageByCode("tr");

        Assert.Empty(heard);
        Assert.Single(Lines, line => line == Plain("ProbeView", "Missing does not exist."));
    }

    [Fact]
    public void set_adds_an_entry_whose_callback_hears_its_text_now_and_after_each_change()
    {
        var (view, _) = CreateView(("Or", LetterCase.None));
        var heard = new List<string>();

        view.Set("Level_x", LetterCase.Lower, (_, text) => heard.Add(text));
        view.Subscribe("Or", (_, text) => heard.Add(text));
        Dorrish.Instance!.ChangeLanguageByCode("tr");

        // The first two texts arrive at once, from Set and Subscribe. After the change the entries
        // report in the order they were added, so the Or entry made by CreateView comes before
        // Level_x.
        Assert.Equal(["level {x}", "or", "veya", "seviye {x}"], heard);
    }

    [Fact]
    public void the_consent_texts_keep_the_template_fonts_where_the_modules_view_takes_the_languages()
    {
        var custom = ConsentView<DataConsentLocalizedCustomView>();
        var module = ConsentView<DataConsentLocalizedView>();

        Dorrish.Instance!.ChangeLanguageByCode("tr");

        Assert.Equal(("TemplateFace", "TurkishFace"), (custom.Font?.Name, module.Font?.Name));
    }

    /// <summary>
    /// The hash is taken from the file just written, so the config always matches the content a
    /// test ships.
    /// </summary>
    private void Ship(string code, string content)
    {
        _files.Ship(code, content);
        _files.Config.Md5Hashes[code] = DataUtility.Md5(_files.ShippedPath(code));
    }

    private static (ProbeView View, List<Label> Labels) CreateView(params (string Key, LetterCase Case)[] texts)
    {
        var node = new GameObject("View");
        // Adding the component to an active object would enable the view before its entries exist,
        // and the first initialization would find an empty list.
        node.SetActive(false);
        var view = node.AddComponent<ProbeView>();
        var labels = new List<Label>();
        foreach (var (key, letterCase) in texts)
        {
            var label = new GameObject(key).AddComponent<Label>();
            label.Font = new FontAsset("TemplateFace");
            labels.Add(label);
            view.localizedTexts.Add(new TextData { key = key, text = label, letterCase = letterCase });
        }
        node.SetActive(true);
        return (view, labels);
    }

    private static Label ConsentView<TView>() where TView : DataConsentLocalizedView, new()
    {
        var node = new GameObject(typeof(TView).Name);
        node.SetActive(false);
        var label = node.AddComponent<Label>();
        label.Font = new FontAsset("TemplateFace");
        node.AddComponent<TView>().ThanksForDownloadingText = label;
        node.SetActive(true);
        return label;
    }

    /// <summary>
    /// Counts the calls of Initialize and otherwise leaves the view's behaviour unchanged. Its type
    /// name is also the source named in the expected error line.
    /// </summary>
    private sealed class ProbeView : LocalizedCustomView
    {
        public int Initializations { get; private set; }

        protected override void Initialize()
        {
            Initializations++;
            base.Initialize();
        }
    }
}
