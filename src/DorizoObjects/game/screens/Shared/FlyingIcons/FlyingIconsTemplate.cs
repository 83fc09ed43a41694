/*
 * Makes the canvas root, gives it a pool component with one coin entry, and returns that
 * component. No coin is built here: the template's lambda does that when the pool needs a new
 * icon. The sort order of 500 lies below the 15000 of ServicePopupParts, so those popups cover the
 * coins.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>The flying icons' canvas above every screen, kept across scene loads, with the "Money" pool of coins.</summary>
public static class FlyingIconsTemplate
{
    public const int SortOrder = 500;
    public const int MoneySoftCap = 10;
    public const int MoneyHardCap = 20;
    public static readonly Vector2 IconSize = new(90f, 90f);

    public static TweenPoolUI Create(Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var root = new GameObject(nameof(TweenPoolUI));
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortOrder;
        var coin = new Template("CoinIcon", () =>
        {
            var icon = new GameObject("CoinIcon");
            icon.AddComponent<RectTransform>().SizeDelta = IconSize;
            var image = icon.AddComponent<Image>();
            image.Sprite = sprites("icon_coin");
            image.RaycastTarget = false;
            return icon;
        });
        var pool = root.AddComponent<TweenPoolUI>();
        // Both fields must be set before the pool's Start, which saves the canvas's sort order as
        // the default and builds the pools from the entries.
        pool._canvas = canvas;
        pool._poolObjects = [new TweenPoolUI.PoolObject { ID = TweenPoolUI.MoneyId, SoftCap = MoneySoftCap, HardCap = MoneyHardCap, ObjectPrefab = coin }];
        EngineObject.DontDestroyOnLoad(root);
        return pool;
    }
}
