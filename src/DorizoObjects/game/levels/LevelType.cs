namespace _Game.Scripts.LevelSystem;

/// <summary>The six level kinds; the kind picks the level class, the time limit, the in-game panel and the saved-key family.</summary>
public enum LevelType
{
    MultipleChoice = 0,
    Dilemma = 1,
    DorizoObject = 2,
    CollectSame = 3,
    Prove = 4,
    DailyChallenge = 5,
}
