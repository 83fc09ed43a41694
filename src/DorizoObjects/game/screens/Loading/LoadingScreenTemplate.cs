using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The loading screen of the main scene: an opaque cover that takes every tap, with a line of text, closed until the
/// in-game screen opens it for a level load.
/// </summary>
public static class LoadingScreenTemplate
{
    public const string TextKey = "Loading_Text";

    public static readonly Color CoverColor = new(0.1f, 0.2f, 0.18f);

    private static readonly Color TextColor = new(1f, 0.95f, 0.82f);

    public static Template Template { get; } = new(nameof(LoadingController), Build);

    private static GameObject Build()
    {
        var screen = Stretched(nameof(LoadingController), null);
        var controller = screen.AddComponent<LoadingController>();
        var view = screen.AddComponent<LoadingView>();
        controller.SetView(view);
        var texts = screen.AddComponent<LocalizedCustomView>();
        view.ValidateContentRoot();
        var content = view.ContentRoot!;
        UiLayout.Stretch(content.GetComponent<RectTransform>()!);
        Picture(Stretched("Cover", content.Transform), null, CoverColor, takesTaps: true);
        texts.localizedTexts.Add(new TextData { key = TextKey, text = Text("Text", content.Transform, new Vector2(0f, -120f), new Vector2(900f, 120f), 64f, TextColor) });
        content.SetActive(false);
        return screen;
    }
}
