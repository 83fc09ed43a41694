using DorizoObjects.Tests.Boosters;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;
using Platform.Rendering;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>Every tutorial message, in every shipped language, as the desktop font lays it out in its framed box.</summary>
public sealed class TutorialTemplatePartsTests : BoosterTest
{
    public static TheoryData<string> Languages() => ["en", "tr"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void every_message_fits_its_text_box_and_the_box_lies_inside_the_frames_painted_border(string language)
    {
        var texts = LanguageFile.Parse(File.ReadLines(ContentFolder.PathOf("Languages", language + ".txt")), _ => { });
        var faults = new List<string>();

        foreach (var (key, label) in Messages())
        {
            var box = label.GetComponent<RectTransform>()!.Size;
            var frame = label.Transform.Parent!.GetComponent<RectTransform>()!.Size;
            if ((frame.X - box.X) / 2f < FrameBorder + ClearOfTheBorder)
                faults.Add($"{key}: the text box comes within {ClearOfTheBorder} px of the frame's border");
            var lines = RichTextLayout.Layout([new RichTextRun(texts[key], null, false, null)], label.FontSize, new Rect(0f, 0f, box.X, box.Y),
                HorizontalAlignment.Center, VerticalAlignment.Middle, wrap: true, DesktopFont).Select(piece => piece.Box.Y).Distinct().Count();
            if (lines * DesktopFont.LineHeight(label.FontSize) > box.Y)
                faults.Add($"{key}: {lines} lines in {box.Y} px");
        }

        Assert.Empty(faults);
    }

    // The cream's rim inside the frame's border, which text does not touch.
    private const float ClearOfTheBorder = 30f;

    // The window's font draws about 0.41 of the font size per character in both languages; a little more leaves room.
    private static readonly IFontMetrics DesktopFont = new AdvanceMetrics(0.45f);

    private IEnumerable<(string Key, Label Label)> Messages()
    {
        DorizoObjectLevelTutorialTemplate.Register(_ => null, Boosters.Services);
        CollectSameLevelTutorialTemplate.Register(_ => null, Boosters.Services);
        MultipleOptionLevelTutorialTemplate.Register(_ => null, Boosters.Services);
        DilemmaLevelTutorialTemplate.Register(_ => null, Boosters.Services);
        EventInGameTutorialTemplate.Register(_ => null, Boosters.Services);
        EventMenuTutorialTemplate.Register(_ => null, Boosters.Services);
        var loader = new ResourcesUiLoader();
        Controller?[] screens =
        [
            loader.Load<DorizoObjectLevelTutorialController>(nameof(DorizoObjectLevelTutorialController)),
            loader.Load<CollectSameLevelTutorialController>(nameof(CollectSameLevelTutorialController)),
            loader.Load<MultipleOptionLevelTutorialController>(nameof(MultipleOptionLevelTutorialController)),
            loader.Load<DilemmaLevelTutorialController>(nameof(DilemmaLevelTutorialController)),
            loader.Load<EventInGameTutorialController>(nameof(EventInGameTutorialController)),
            loader.Load<EventMenuTutorialController>(nameof(EventMenuTutorialController)),
        ];
        return screens.SelectMany(screen => screen!.GameObject.GetComponentsInChildren<LocalizedView>(includeInactive: true))
            .SelectMany(view => view.localizedTexts.Select(pair => (pair.Key, pair.Value)));
    }

    private sealed class AdvanceMetrics(float advancePerSize) : IFontMetrics
    {
        public float MeasureWidth(string text, float fontSize) =>
            string.IsNullOrEmpty(text) ? 0f : new System.Globalization.StringInfo(text).LengthInTextElements * advancePerSize * fontSize;

        public float LineHeight(float fontSize) => ApproximateFontMetrics.LineHeightPerEm * fontSize;
    }
}
