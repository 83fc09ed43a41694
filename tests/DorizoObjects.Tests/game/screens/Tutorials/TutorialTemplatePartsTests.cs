/*
 * Checks that the text box of each message on six tutorial screens keeps its distance from the
 * painted border of the frame around it. Messages registers the templates, loads the screens and
 * yields the localised labels found in them, and the test measures each label against its direct
 * parent. Faults are collected instead of asserted one by one, so a single run names each
 * offending key.
 */
using DorizoObjects.Tests.Boosters;
using KelvoraGames.CorvelCore.Runtime;
using KelvoraGames.CorvelCore.Runtime.Helpers;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorrishModule;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace DorizoObjects.Tests.Tutorials;

/// <summary>The tutorial messages in their framed boxes; that their texts fit the boxes is checked with every screen's texts.</summary>
public sealed class TutorialTemplatePartsTests : BoosterTest
{
    [Fact]
    public void every_message_keeps_its_text_box_clear_of_the_frames_painted_border()
    {
        var faults = new List<string>();

        foreach (var (key, label) in Messages())
        {
            var box = label.GetComponent<RectTransform>()!.Size;
            var frame = label.Transform.Parent!.GetComponent<RectTransform>()!.Size;
            // Half the width difference is the gap on either side, which holds for a box centred
            // in its frame; heights are not compared. A box 100 narrower than its frame has a gap
            // of 50 and passes as long as FrameBorder is 20 or less.
            if ((frame.X - box.X) / 2f < FrameBorder + ClearOfTheBorder)
                faults.Add($"{key}: the text box comes within {ClearOfTheBorder} px of the frame's border");
        }

        Assert.Empty(faults);
    }

    // The cream's rim inside the frame's border, which text does not touch.
    private const float ClearOfTheBorder = 30f;

    private IEnumerable<(string Key, Label Label)> Messages()
    {
        // The templates are registered before the loader asks for the screens by controller name,
        // so a new tutorial screen needs an entry in both lists.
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
        // Inactive children are included, so messages that start hidden are measured too.
        return screens.SelectMany(screen => screen!.GameObject.GetComponentsInChildren<LocalizedView>(includeInactive: true))
            .SelectMany(view => view.localizedTexts.Select(pair => (pair.Key, pair.Value)));
    }
}
