/*
 * Builds the popup that pauses a level. Register passes Build to GameScreenTemplates; Build takes
 * the root, view and texts from Screen, then adds the controls under the content root. The three
 * buttons go into view fields, from which ExitView binds them to its actions, while the links are
 * given the controller itself.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.SwitchesPopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The pause popup's template: the title, the close button, the three switches, resume, leave and the links.</summary>
public static class ExitPopupTemplate
{
    public const string TitleKey = "Pause_Title";
    public const string ResumeKey = "Pause_Resume";
    public const string LeaveKey = "Pause_Leave";

    /// <summary>
    /// With a height of 116, resume spans 332 to 448 and leave 202 to 318, so the two are 14 apart;
    /// a taller ButtonSize needs the centers moved as well.
    /// </summary>
    public static readonly Vector2 ResumeCenter = new(ContentSize.X / 2f, 390f);
    public static readonly Vector2 LeaveCenter = new(ContentSize.X / 2f, 260f);
    public static readonly Vector2 ButtonSize = new(460f, 116f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<ExitController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<ExitController, ExitView>(nameof(ExitController), sprites, services);
        var content = view.ContentRoot!.Transform;
        Title(content, texts, TitleKey, sprites);
        view.cancelButton = CloseButton(content, sprites);
        Switches(view, content, texts, sprites);
        (view.resumeButton, var resume) = Button("ResumeButton", content, ResumeCenter, ButtonSize, sprites("button_green"));
        // Button returns a label without text, so the entry under this key is what ties it to its
        // wording.
        texts.localizedTexts[ResumeKey] = resume;
        (view.leaveButton, var leave) = Button("LeaveButton", content, LeaveCenter, ButtonSize, sprites("button_red"));
        texts.localizedTexts[LeaveKey] = leave;
        // The lookup cannot come back null, since Screen has added the ExitController to this same
        // root.
        Links(screen.GetComponent<ExitController>()!, content, texts);
        return screen;
    }
}
