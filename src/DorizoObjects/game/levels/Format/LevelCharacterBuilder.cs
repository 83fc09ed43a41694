using System.Numerics;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Animation.Clips;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Puts the level character into a level template: it stands in the picture's lower left corner, in the band that
/// holds no objects, takes no taps, idles, and cheers at the level's finds.
/// </summary>
public static class LevelCharacterBuilder
{
    public const string NodeName = "Character";

    /// <summary>Where the character's feet stand, in picture pixels from the top left.</summary>
    public static readonly Vector2 FeetPoint = new(110f, 1346f);

    public const float Scale = 0.45f;

    public static CharacterAnimationManager Build(Transform levelRoot, LevelBase level, Vector2 pictureSize, Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(levelRoot);
        ArgumentNullException.ThrowIfNull(sprites);
        // The root sits 120 character units above the feet: the bottom of the body.
        var center = new Vector2(FeetPoint.X - (pictureSize.X / 2f), (pictureSize.Y / 2f) - FeetPoint.Y + (120f * Scale));
        var root = Part(NodeName, levelRoot, center, Vector2.Zero, null, new Vector2(0.5f));
        root.LocalScale = new Vector3(Scale, Scale, 1f);
        Part(CharacterClips.ArmLeft, root, new Vector2(-66f, -20f), new Vector2(40f, 80f), sprites("character_arm"), new Vector2(0.5f, 1f));
        var right = Part(CharacterClips.ArmRight, root, new Vector2(66f, -20f), new Vector2(40f, 80f), sprites("character_arm"), new Vector2(0.5f, 1f));
        right.LocalScale = new Vector3(-1f, 1f, 1f);
        Part(CharacterClips.Body, root, new Vector2(0f, -120f), new Vector2(160f, 150f), sprites("character_body"), new Vector2(0.5f, 0f));
        var head = Part(CharacterClips.Head, root, new Vector2(0f, 60f), new Vector2(150f, 140f), sprites("character_head"), new Vector2(0.5f, 0.5f));
        Part(CharacterClips.Hair, head, new Vector2(0f, 62f), new Vector2(80f, 70f), sprites("character_hair"), new Vector2(0.5f, 0f));

        var animation = root.GameObject.AddComponent<ClipAnimation>();
        animation.Clips = CharacterClips.Create();
        animation.SetAnimation(CharacterAnimationManager.Track, CharacterAnimationManager.IdleClip, loop: true);
        var manager = root.GameObject.AddComponent<CharacterAnimationManager>();
        manager.level = level;
        return manager;
    }

    private static Transform Part(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Vector2 pivot)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, keepWorldPlacement: false);
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        if (sprite is not null)
        {
            var image = node.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
        }
        return node.Transform;
    }
}
