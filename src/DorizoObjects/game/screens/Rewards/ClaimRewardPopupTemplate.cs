/*
 * Registers and builds the chest reward popup. Register ties Build to ClaimRewardPopupController;
 * Build then makes the object tree from code and stores in the ClaimRewardPopupView the parts that
 * get filled or driven later. The chest pictures start as the level chest, while the view receives
 * idle and open clip keys for every chest type. Reward pictures start without a sprite, and the
 * view's rewardTypes holds the sprites to choose from.
 */
using System.Numerics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Animation.Clips;
using Platform.Scene;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.PopupTemplateParts;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>
/// The chest reward popup's template: the chest's name on the ribbon, the close button, the chest (light, body, lid)
/// with its clips, the tap-to-open button over it and three reward pictures with count plates on an arc above it.
/// </summary>
public static class ClaimRewardPopupTemplate
{
    public const string OpenKey = "ClaimReward_TapToOpen";
    public const int RewardImageCount = 3;

    public static readonly Vector2 ChestCenter = new(ContentSize.X / 2f, 430f);
    public static readonly Vector2 ChestSize = new(420f, 420f);

    public static void Register(Func<string, Sprite?> sprites, GameServices services) =>
        GameScreenTemplates.Register<ClaimRewardPopupController>(sprites, services, Build);

    private static GameObject Build(Func<string, Sprite?> sprites, GameServices services)
    {
        var (screen, view, texts) = Screen<ClaimRewardPopupController, ClaimRewardPopupView>(nameof(ClaimRewardPopupController), sprites, services);
        var content = view.ContentRoot!.Transform;
        view.chestText = Ribbon(content, sprites);
        view.exitButton = SwitchesPopupTemplateParts.CloseButton(content, sprites);

        // The parts are placed inside the 420 by 420 chest box, where x 210 is the middle. The
        // body covers heights 30 to 230 and the lid 220 to 360, so they overlap by 10 and leave no
        // gap when closed.
        var chest = UiLayout.Box("Chest", content, ChestCenter, ChestSize);
        Picture(UiLayout.Box(ChestClips.Glow, chest.Transform, new Vector2(210f, 250f), new Vector2(420f, 420f)).GameObject, sprites("chest_glow"));
        Picture(UiLayout.Box(ChestClips.Body, chest.Transform, new Vector2(210f, 130f), new Vector2(320f, 200f)).GameObject, sprites(ChestClips.SpriteId("body", ChestType.LevelChest)));
        Picture(UiLayout.Box(ChestClips.Lid, chest.Transform, new Vector2(210f, 290f), new Vector2(320f, 140f)).GameObject, sprites(ChestClips.SpriteId("lid", ChestType.LevelChest)));
        var clips = chest.GameObject.AddComponent<ClipAnimation>();
        clips.Clips = ChestClips.Create(sprites);
        view.chestSkeletonGraphic = clips;
        // Walking the enum gives a newly added chest type its keys without a change here, but
        // ChestClips must then know that type too.
        foreach (var type in Enum.GetValues<ChestType>())
        {
            view.chestIdleKeys[type] = ChestClips.IdleKey(type);
            view.chestOpenKeys[type] = ChestClips.OpenKey(type);
        }

        // The tap area covers heights 80 to 640, which takes in the chest (220 to 640) and the
        // strip below it, where the hint text sits.
        var open = UiLayout.Box("OpenChestButton", content, new Vector2(ContentSize.X / 2f, 360f), new Vector2(600f, 560f));
        // Fully transparent and without a sprite: the picture is there only to receive the taps
        // for the button.
        Picture(open.GameObject, null, takesTaps: true).Color = new Platform.Rendering.Color(0f, 0f, 0f, 0f);
        view.openChestButton = open.GameObject.AddComponent<Button>();
        texts.localizedTexts[OpenKey] = Text("TapToOpen", open.Transform, new Vector2(300f, 90f), new Vector2(MessageWidth, 80f), 54f, DarkText);

        view.rewardTypes[RewardType.Coin] = sprites("icon_coin");
        view.rewardTypes[RewardType.Hint] = sprites("icon_hint");
        view.rewardTypes[RewardType.Skip] = sprites("icon_skip");
        view.rewardTypes[RewardType.TimeFreeze] = sprites("icon_time_freeze");
        // The box is only an anchor for the arc, so its size of 10 has no visible effect; its
        // centre lies 60 below the chest's.
        var rewards = UiLayout.Box("Rewards", content, ChestCenter - new Vector2(0f, 60f), new Vector2(10f, 10f));
        var layout = rewards.GameObject.AddComponent<RadialLayout>();
        layout.fDistance = 380f;
        layout.MinAngle = 0f;
        layout.MaxAngle = -60f;
        layout.StartAngle = 90f;
        view.radialLayout = layout;
        for (var i = 0; i < RewardImageCount; i++)
        {
            // The pictures share one position because the RadialLayout on their parent spreads
            // them. The plate must stay the first child of the picture, and the count the first
            // child of the plate, since the count text is found by that path.
            var image = Picture(UiLayout.Box("Reward " + i, rewards.Transform, Vector2.Zero, new Vector2(170f, 170f)).GameObject, null);
            var plate = UiLayout.Box("CountPlate", image.Transform, new Vector2(150f, 20f), new Vector2(110f, 70f));
            Picture(plate.GameObject, sprites("button_orange"));
            Text("Count", plate.Transform, new Vector2(55f, 38f), new Vector2(100f, 60f), 46f, LightText);
            view.rewardImages.Add(image);
        }

        return screen;
    }
}
