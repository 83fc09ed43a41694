namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The identity every level template carries. <see cref="levelId"/> is the content id, which names the template,
/// the level's saved keys and its text keys; it is neither the play-order position nor the number the player sees.
/// </summary>
public sealed class LevelData
{
    public int levelId;
    public LevelType levelType;
}
