namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The identity every level template carries. <see cref="levelId"/> is the content id, which names the template,
/// the level's saved keys and its text keys; it is neither the play-order position nor the number the player sees.
/// </summary>
public sealed class LevelData
{
    public int levelId;
    public LevelType levelType;

    /// <summary>
    /// The id the level's saved clock, experience, multiplier and booster flag are keyed by: the content id for a
    /// regular level. Daily levels reuse the regular content ids, so their state has a family of its own (negative ids).
    /// </summary>
    public int SavedStateId => levelType == LevelType.DailyChallenge ? -1 - levelId : levelId;
}
