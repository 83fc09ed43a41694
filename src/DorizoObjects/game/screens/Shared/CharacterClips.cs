/*
 * Defines the keyframes behind the clip names that CharacterAnimationManager plays. Create writes
 * out the idle, completion and final looping clips itself and takes the short cheers from Jump and
 * Sway, which collect their channels in a list and add the hair on request. Curve arguments
 * alternate time and value, so 0, 1, 1, 1.04, 2, 1 means 1 at time 0, 1.04 at time 1 and 1 again
 * at time 2.
 */
using Platform.Animation.Clips;
using static KelvoraGames.DorizoObjects.UI.Views.ClipCurves;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// The level character's clips, as poses of its parts: "Body", "Head", "Hair", "ArmLeft", "ArmRight" under the
/// character's root (the empty bone). Angles are degrees, anticlockwise; offsets are in the character's own units.
/// </summary>
public static class CharacterClips
{
    public const string Body = "Body";
    public const string Head = "Head";
    public const string Hair = "Hair";
    public const string ArmLeft = "ArmLeft";
    public const string ArmRight = "ArmRight";
    public const string Root = "";

    /// <summary>
    /// The two clips played in a loop, idle and the last one, end each curve on its starting value,
    /// so a repeat shows no jump; the last one starts and ends its arms at -120 and 120 degrees.
    /// Keep this when changing a key.
    /// </summary>
    public static ClipSet Create() => new(
        new Clip(CharacterAnimationManager.IdleClip, 2f,
            Curve(Body, ClipProperty.ScaleY, 0f, 1f, 1f, 1.04f, 2f, 1f),
            Curve(Head, ClipProperty.Y, 0f, 0f, 1f, 4f, 2f, 0f),
            Curve(Hair, ClipProperty.Rotation, 0f, 0f, 0.5f, 5f, 1.5f, -5f, 2f, 0f),
            Curve(ArmLeft, ClipProperty.Rotation, 0f, 0f, 1f, -6f, 2f, 0f),
            Curve(ArmRight, ClipProperty.Rotation, 0f, 0f, 1f, 6f, 2f, 0f)),
        Jump(CharacterAnimationManager.FindClip, hair: true),
        Sway(CharacterAnimationManager.FindFollowUpClip, hair: true),
        new Clip(CharacterAnimationManager.CompleteClip, 1.2f,
            Curve(Root, ClipProperty.Scale, 0f, 1f, 0.3f, 1.25f, 0.9f, 1.25f, 1.2f, 1f),
            Curve(Root, ClipProperty.Rotation, 0f, 0f, 0.3f, 10f, 0.6f, -10f, 0.9f, 10f, 1.2f, 0f),
            Curve(ArmLeft, ClipProperty.Rotation, 0f, 0f, 0.2f, -150f, 0.4f, -110f, 0.6f, -150f, 0.8f, -110f, 1f, -150f, 1.2f, 0f),
            Curve(ArmRight, ClipProperty.Rotation, 0f, 0f, 0.2f, 150f, 0.4f, 110f, 0.6f, 150f, 0.8f, 110f, 1f, 150f, 1.2f, 0f),
            Curve(Hair, ClipProperty.Rotation, 0f, 0f, 0.3f, 25f, 0.6f, -25f, 0.9f, 25f, 1.2f, 0f)),
        Jump(CharacterAnimationManager.CompleteFollowUpClip, hair: false),
        new Clip(CharacterAnimationManager.CompleteLoopClip, 0.8f,
            Curve(Root, ClipProperty.Y, 0f, 0f, 0.2f, 18f, 0.4f, 0f, 0.6f, 18f, 0.8f, 0f),
            Curve(ArmLeft, ClipProperty.Rotation, 0f, -120f, 0.4f, -160f, 0.8f, -120f),
            Curve(ArmRight, ClipProperty.Rotation, 0f, 120f, 0.4f, 160f, 0.8f, 120f)));

    /// <summary>
    /// The root rises 50 units by 0.25 and lands at 0.5, where the body is squashed to 0.95 before
    /// regaining full height at 0.6. The arms take opposite signs because angles count
    /// anticlockwise, which makes the pose symmetrical.
    /// </summary>
    private static Clip Jump(string name, bool hair)
    {
        var channels = new List<ClipChannel>
        {
            Curve(Root, ClipProperty.Y, 0f, 0f, 0.25f, 50f, 0.5f, 0f),
            Curve(Body, ClipProperty.ScaleY, 0f, 0.9f, 0.15f, 1.06f, 0.5f, 0.95f, 0.6f, 1f),
            Curve(ArmLeft, ClipProperty.Rotation, 0f, 0f, 0.2f, -140f, 0.45f, -140f, 0.6f, 0f),
            Curve(ArmRight, ClipProperty.Rotation, 0f, 0f, 0.2f, 140f, 0.45f, 140f, 0.6f, 0f),
        };
        if (hair)
            channels.Add(Curve(Hair, ClipProperty.Rotation, 0f, 0f, 0.2f, -20f, 0.4f, 20f, 0.6f, 0f));
        // The length matches the latest key time above; a later key would need a longer clip.
        return new Clip(name, 0.6f, [.. channels]);
    }

    /// <summary>
    /// Unlike Jump, this leaves the root in place and moves just the right arm. The hair shares the
    /// head's key times, 18 degrees to its 12, so both swing together.
    /// </summary>
    private static Clip Sway(string name, bool hair)
    {
        var channels = new List<ClipChannel>
        {
            Curve(Head, ClipProperty.Rotation, 0f, 0f, 0.2f, 12f, 0.45f, -12f, 0.6f, 0f),
            Curve(Body, ClipProperty.ScaleX, 0f, 1f, 0.3f, 1.08f, 0.6f, 1f),
            Curve(ArmRight, ClipProperty.Rotation, 0f, 0f, 0.15f, 120f, 0.3f, 80f, 0.45f, 120f, 0.6f, 0f),
        };
        if (hair)
            channels.Add(Curve(Hair, ClipProperty.Rotation, 0f, 0f, 0.2f, 18f, 0.45f, -18f, 0.6f, 0f));
        return new Clip(name, 0.6f, [.. channels]);
    }
}
