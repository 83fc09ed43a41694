/*
 * Assembles the rating popup in code and offers that assembly to the registry under the default
 * prompt name. Register hands over a lambda rather than a finished object, so each run of it calls
 * Build and looks the sprites up anew. Build takes the root, content, texts and animator from the
 * shared frame, adds the view to the root, then fills the view's fields as it creates the stars
 * and buttons. Positions are centres measured from the content's bottom-left corner.
 */
using System.Numerics;
using KelvoraGames.AmberyModule;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;
using static KelvoraGames.DorizoObjects.UI.Views.ServicePopupParts;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The shipped rating prompt: a message, five stars, the rate, later and never-ask buttons and an exit button.</summary>
public static class RatingPopupTemplate
{
    public const string TitleKey = "Rating_Title";
    public const string MessageKey = "Rating_Message";
    public const string RateKey = "Rating_Rate";
    public const string LaterKey = "Rating_Later";
    public const string NeverKey = "Rating_Never";
    public const int StarCount = 5;

    public static readonly Vector2 Size = new(900f, 1100f);
    public static readonly Vector2 StarSize = new(120f, 120f);

    /// <summary>
    /// Centres run 210, 330, 450, 570, 690: the third star sits on the middle of the 900-wide
    /// frame, and the step equals the star width, so neighbours touch without overlapping.
    /// </summary>
    public static float StarX(int index) => 210f + (index * 120f);

    public const float StarY = 590f;

    public static void Register(Func<string, Sprite?> sprites) =>
        TemplateRegistry.Register(AmberyConfig.DefaultPromptTemplate, () => Build(sprites));

    public static GameObject Build(Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var (root, content, _, texts, animator) = Frame(AmberyConfig.DefaultPromptTemplate, Size, TitleKey, sprites);
        Paragraph("Message", content, new Vector2(Size.X / 2f, 745f), new Vector2(MessageWidth, 170f), texts, MessageKey);
        var view = root.AddComponent<RatingPopupView>();
        view.animator = animator;
        for (var i = 0; i < StarCount; i++)
        {
            // Index 0 is the leftmost star, named Star1, and the view's list keeps that
            // left-to-right order.
            var node = UiLayout.Box("Star" + (i + 1), content, new Vector2(StarX(i), StarY), StarSize).GameObject;
            Picture(node, sprites("icon_star_empty"), takesTaps: true);
            var star = node.AddComponent<StarRatingButton>();
            star.prompt = view;
            star.button = node.AddComponent<Button>();
            star.fill = Picture(UiLayout.Stretch("Fill", node.Transform).GameObject, sprites("icon_star"));
            view.starButtons.Add(star);
        }
        view.rateButton = LabelledButton("RateButton", content, new Vector2(Size.X / 2f, 440f), new Vector2(520f, 140f), sprites("button_green"), texts, RateKey);
        // Two buttons side by side across the frame's inner width, small enough a font for "Bir daha sorma".
        view.askLaterButton = LabelledButton("LaterButton", content, new Vector2(280f, 270f), new Vector2(320f, 130f), sprites("button_orange"), texts, LaterKey, 44f);
        // Covers 460 to 780 across, 20 units clear of the later button, which covers 120 to 440.
        view.dontAskMeAgainButton = LabelledButton("NeverButton", content, new Vector2(620f, 270f), new Vector2(320f, 130f), sprites("button_red"), texts, NeverKey, 44f);
        // Centred 40 units inside the top-right corner but 120 wide, so it sticks out 20 units
        // past both edges.
        var exit = UiLayout.Box("ExitButton", content, new Vector2(Size.X - 40f, Size.Y - 40f), new Vector2(120f, 120f)).GameObject;
        Picture(exit, sprites("icon_close"), takesTaps: true);
        view.exitButton = exit.AddComponent<Button>();
        return root;
    }
}
