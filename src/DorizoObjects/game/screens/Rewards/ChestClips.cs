using KelvoraGames.DorizoObjects.Types;
using Platform.Animation.Clips;
using Platform.UI;
using static KelvoraGames.DorizoObjects.UI.Views.ClipCurves;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The chest's clips, two per chest kind: "&lt;Kind&gt;_Idle" (loops: the chest rocks, the lid rattles) and
/// "&lt;Kind&gt;_Open" (the lid flies up and tips back, the light grows behind). Both show the kind's body and lid.
/// Bones: "Glow", "Body" and "Lid" under the chest's root (the empty bone).
/// </summary>
public static class ChestClips
{
    public const string Glow = "Glow";
    public const string Body = "Body";
    public const string Lid = "Lid";
    public const string Root = "";

    public static string IdleKey(ChestType type) => type + "_Idle";

    public static string OpenKey(ChestType type) => type + "_Open";

    /// <summary>The sprite file of a chest part of a kind: "chest_body_level", "chest_lid_star"...</summary>
    public static string SpriteId(string part, ChestType type) => "chest_" + part + "_" + type.ToString().Replace("Chest", string.Empty, StringComparison.Ordinal).ToLowerInvariant();

    public static ClipSet Create(Func<string, Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var set = new ClipSet();
        foreach (var type in Enum.GetValues<ChestType>())
        {
            var looks = Looks(type, sprites);
            set.Add(new Clip(IdleKey(type), 1.2f,
            [
                .. looks,
                Curve(Glow, ClipProperty.Scale, 0f, 0f, 1.2f, 0f),
                Curve(Root, ClipProperty.Rotation, 0f, 0f, 0.15f, 4f, 0.3f, -4f, 0.45f, 3f, 0.6f, 0f, 1.2f, 0f),
                Curve(Lid, ClipProperty.Y, 0f, 0f, 0.1f, 10f, 0.2f, 0f, 0.3f, 8f, 0.4f, 0f, 1.2f, 0f),
            ]));
            set.Add(new Clip(OpenKey(type), 0.8f,
            [
                .. looks,
                Curve(Glow, ClipProperty.Scale, 0f, 0f, 0.25f, 0f, 0.55f, 1.15f, 0.8f, 1f),
                Curve(Glow, ClipProperty.Rotation, 0f, 0f, 0.8f, 30f),
                Curve(Root, ClipProperty.Scale, 0f, 1f, 0.15f, 0.9f, 0.3f, 1.1f, 0.8f, 1f),
                Curve(Lid, ClipProperty.Y, 0f, 0f, 0.15f, -6f, 0.35f, 150f, 0.8f, 120f),
                Curve(Lid, ClipProperty.Rotation, 0f, 0f, 0.35f, 20f, 0.8f, 28f),
            ]));
        }

        return set;
    }

    private static ClipChannel[] Looks(ChestType type, Func<string, Sprite?> sprites)
    {
        var channels = new List<ClipChannel>();
        foreach (var (bone, part) in new[] { (Body, "body"), (Lid, "lid") })
        {
            if (sprites(SpriteId(part, type)) is { } sprite)
                channels.Add(new SpriteChannel(bone, (0f, sprite)));
        }

        return [.. channels];
    }
}
