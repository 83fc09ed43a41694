/*
 * Builds the update popup on the shared frame and registers a lambda that repeats the build on
 * each run. One build makes both variants, the wide forced button and the soft pair, and hides
 * neither. The popup component receives the three buttons and the animator through its fields.
 */
using System.Numerics;
using KelvoraGames.JorvelModule;
using Platform.UI;
using Platform.Scene;
using static KelvoraGames.DorizoObjects.UI.Views.ServicePopupParts;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The shipped update popup: a title, a message, the forced update button or the soft update and skip buttons.</summary>
public static class UpdateRequiredPopupTemplate
{
    public const string TitleKey = "Update_Title";
    public const string MessageKey = "Update_Message";
    public const string UpdateKey = "Update_Update";
    public const string SkipKey = "Update_Skip";

    public static readonly Vector2 Size = new(900f, 900f);
    public static readonly Vector2 ButtonSize = new(380f, 150f);

    public static void Register(Func<string, Sprite?> sprites) =>
        TemplateRegistry.Register(JorvelConfig.DefaultPopupTemplate, () => Build(sprites));

    public static GameObject Build(Func<string, Sprite?> sprites)
    {
        // Frame throws on a null sprites before it creates anything, so the check is not repeated
        // here.
        var (root, content, _, texts, animator) = Frame(JorvelConfig.DefaultPopupTemplate, Size, TitleKey, sprites);
        Paragraph("Message", content, new Vector2(Size.X / 2f, 500f), new Vector2(PopupTemplateParts.MessageWidth, 360f), texts, MessageKey);
        var popup = root.AddComponent<UpdateRequiredPopup>();
        popup.animator = animator;
        popup.updateButton = LabelledButton("UpdateButton", content, new Vector2(Size.X / 2f, 215f), new Vector2(560f, 150f), sprites("button_green"), texts, UpdateKey);
        // This button covers 470 to 850 and skip covers 50 to 430, while the forced button covers
        // 170 to 730 in the same row, so the two variants would overlap if shown together.
        popup.updateSoftButton = LabelledButton("UpdateSoftButton", content, new Vector2(660f, 215f), ButtonSize, sprites("button_green"), texts, UpdateKey);
        popup.skipVersionButton = LabelledButton("SkipButton", content, new Vector2(240f, 215f), ButtonSize, sprites("button_orange"), texts, SkipKey);
        return root;
    }
}
