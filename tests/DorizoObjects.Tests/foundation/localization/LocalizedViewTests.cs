/*
 * Checks that a localized view relabels its text and swaps its font on a language change only
 * while it is enabled, and that it logs duplicate keys, unknown keys and a missing localizer. The
 * constructor prepares the configuration and starts the localizer, which has to happen before a
 * view exists. CreateView then assembles a view on an inactive node and activates it, and the
 * tests drive it through Enabled and the shared Dorrish.Instance.
 */
using KelvoraGames.DorrishModule;
using Platform.Scene;
using Platform.UI;

namespace DorizoObjects.Tests.Media;

public sealed class LocalizedViewTests : MediaTest
{
    private readonly LocalizationFixture _files;

    public LocalizedViewTests()
    {
        _files = new LocalizationFixture(Platform.Storage.AppFolders.StreamingAssetsPath);
        // Turkish alone gets a special font and English falls back to DefaultFont, so the font
        // name shows which rule was applied.
        _files.Config.SpecialFonts["Turkish"] = "TurkishFace";
        _files.Config.DefaultFont = "DefaultFace";
        RegisterConfig(_files.Config);
        Dorrish.InjectDefault();
    }

    [Fact]
    public void labels_follow_the_language_and_its_font_while_the_view_is_enabled()
    {
        var (view, label) = CreateView();
        Assert.Equal("or", label.Text);
        Assert.Equal("DefaultFace", label.Font?.Name);

        Dorrish.Instance!.ChangeLanguageByCode("tr");
        Assert.Equal("veya", label.Text);
        Assert.Equal("TurkishFace", label.Font?.Name);

        // A disabled view misses the switch to English and keeps "veya". Enabling it again brings
        // the label up to date without another language change.
        view.Enabled = false;
        Dorrish.Instance.ChangeLanguageByCode("en");
        Assert.Equal("veya", label.Text);

        view.Enabled = true;
        Assert.Equal("or", label.Text);
    }

    [Fact]
    public void a_view_enabled_twice_initializes_once()
    {
        var (view, _) = CreateView();

        // CreateView has already enabled the view once, so this off and on is the second enabling.
        view.Enabled = false;
        view.Enabled = true;

        Assert.Equal(1, view.Initializations);
    }

    [Fact]
    public void keys_are_added_once_and_unknown_keys_are_reported()
    {
        var (view, _) = CreateView();
        var heard = new List<string>();

        // The callback is called at once with the English text and again after the switch to
        // Turkish. The second Set on the same key is refused, and the first callback stays
        // registered, as the Turkish entry proves.
        view.Set("Level_x", (_, text) => heard.Add(text));
        view.Set("Level_x", null);
        // Subscribe and Remove each log the unknown key, which accounts for the two identical
        // "Missing" lines.
        view.Subscribe("Missing", (_, _) => { });
        view.Remove("Missing");
        Dorrish.Instance!.ChangeLanguageByCode("tr");

        Assert.Equal(["Level {x}", "Seviye {x}"], heard);
        Assert.Equal(
        [
            Plain("ProbeView", "Level_x already exists."),
            Plain("ProbeView", "Missing does not exist."),
            Plain("ProbeView", "Missing does not exist."),
        ], Lines.Where(line => line.StartsWith("[PROBEVIEW]", StringComparison.Ordinal)));
    }

    [Fact]
    public void a_view_without_a_localizer_reports_it()
    {
        var node = new GameObject("Bare");
        node.AddComponent<BareView>();

        Assert.Contains(Plain("BareView", "localizer is null."), Lines);
    }

    private static (ProbeView View, Label Label) CreateView()
    {
        var node = new GameObject("View");
        // The node stays inactive until "Or" is in localizedTexts; otherwise the view would be
        // enabled with an empty table.
        node.SetActive(false);
        var label = node.AddComponent<Label>();
        var view = node.AddComponent<ProbeView>();
        view.localizedTexts["Or"] = label;
        node.SetActive(true);
        return (view, label);
    }

    private sealed class ProbeView : LocalizedView
    {
        public int Initializations { get; private set; }

        protected override void Initialize()
        {
            Initializations++;
            base.Initialize();
        }
    }

    private sealed class BareView : LocalizedViewBase
    {
        /// <summary>
        /// The empty override sets no localizer, so adding the component to an active node leads to
        /// the "localizer is null." line.
        /// </summary>
        protected override void Initialize()
        {
        }

        protected override void OnFontChange(FontAsset font)
        {
        }

        protected override void OnLanguageChange()
        {
        }
    }
}
