/*
 * Creates one shared recipe object per clip when the type initializes; an effect's samples are
 * computed when its Render is called.
 */
using SoundGen.Effects;
using SoundGen.Music;

namespace SoundGen;

/// <summary>Every clip the game plays, under the names it plays them by.</summary>
public static class ClipCatalog
{
    public static IClipRecipe Music { get; } = new MainThemeClip();

    /// <summary>
    /// Leaves out Music, so a caller that wants the whole set must take both properties.
    /// </summary>
    public static IReadOnlyList<IClipRecipe> Effects { get; } =
    [
        new BendClip(),
        new ChimesClip(),
        new ClickClip(),
        new CountClip(),
        new ItemClip(),
        new NoClip(),
        new PingClip(),
        new PluckClip(),
        new ShmsClip(),
        new SparkesClip(),
        new TakepClip(),
        new WooshClip(),
        new CompleteClip(),
        new ClosePopupClip(),
        new ChestOpenClip(),
        new ChestShakingClip(),
        new EventItemClip(),
    ];
}
