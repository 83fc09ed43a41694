using System.Numerics;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.InGameWidgets;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The big-image overlay of the in-game screen: a backdrop over the whole screen that takes every tap, the picture
/// above the middle, its explanation under it, and two ways to close it: a tap anywhere and the close button.
/// </summary>
public static class BigImagePanelTemplate
{
    private static readonly Color ExplanationColor = new(0.15f, 0.1f, 0.25f);

    public static BigImagePanel Build(Transform screen, Func<string, Sprite?> sprites, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(services);
        // The panel stays active while the overlay is hidden: its routines wait for the overlay to close.
        var root = Stretched("BigImagePanel", screen);
        var panel = root.AddComponent<BigImagePanel>();
        var backdrop = Stretched("BigImage", root.Transform);
        panel.Services = services;
        panel.bigImageObject = Picture(backdrop, null, Color.White.WithAlpha(0f), takesTaps: true);

        var closer = Stretched("BigPhotoCloser", backdrop.Transform);
        Picture(closer, null, Color.Transparent, takesTaps: true);
        closer.AddComponent<Button>().OnClick.AddListener(panel.CloseBigImage);
        closer.SetActive(false);
        panel.bigPhotoCloser = closer;

        var photoParent = Node("PhotoParent", backdrop.Transform, new Vector2(0f, 72f), new Vector2(512f));
        panel.photoParent = photoParent.Transform;
        panel.bigPhoto = Picture(Node("BigPhoto", photoParent.Transform, Vector2.Zero, new Vector2(512f)), null, Color.White);

        var text = Text("Explanation", backdrop.Transform, new Vector2(0f, -420f), new Vector2(900f, 300f), 52f, ExplanationColor);
        text.Wrap = true;
        text.GameObject.SetActive(false);
        panel.bigPhotoExplanationText = text;

        var exit = Button("ExitButton", backdrop.Transform, new Vector2(400f, 560f), new Vector2(120f), sprites("button_red"), Color.White);
        Picture(Node("Icon", exit.Transform, Vector2.Zero, new Vector2(80f)), sprites("icon_close"), Color.White);
        exit.OnClick.AddListener(panel.CloseBigImage);
        exit.GameObject.SetActive(false);
        panel.exitButton = exit.GameObject;

        backdrop.SetActive(false);
        return panel;
    }
}
