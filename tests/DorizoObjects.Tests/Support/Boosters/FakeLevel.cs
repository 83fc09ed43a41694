/*
 * Plays the level for booster and result-screen tests without running a clock: RemainingTime moves
 * only when it is assigned or AddTime is called. The timer methods just switch flags for tests to
 * read. The constructor creates the targets, which serve both as the hint candidates and as the
 * source of the object counts and maximum experience.
 */
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Scene;

namespace DorizoObjects.Tests.Boosters;

/// <summary>A level with a clock and experience the tests set by hand, and objects placed along a line.</summary>
public sealed class FakeLevel : IBoosterLevel
{
    public FakeLevel(int objectCount, Transform parent)
    {
        Root = new GameObject("Level").Transform;
        Root.SetParent(parent, keepWorldPlacement: false);
        for (var i = 0; i < objectCount; i++)
            Objects.Add(new Target(Root, i));
    }

    public List<Target> Objects { get; } = [];

    public int LevelId { get; set; } = 7;

    public bool IsGameDone { get; set; }

    /// <summary>
    /// True from the start, so a new level counts as running without StartTimer.
    /// </summary>
    public bool IsTimeCounting { get; private set; } = true;

    /// <summary>
    /// Set by FreezeTime; StartTimer, StopTimer and AddTime leave it as it is.
    /// </summary>
    public bool IsFrozen { get; private set; }

    public float RemainingTime { get; set; } = 100f;

    public int XpMultiplier { get; set; } = 1;

    public int CurrentXp { get; set; }

    /// <summary>
    /// The sum 1 + 2 + ... + n: ten objects give 10 * 11 / 2 = 55, and none give 0.
    /// </summary>
    public int MaxXp => ObjectCount * (ObjectCount + 1) / 2;

    public int ObjectCount => Objects.Count;

    public int ClickableObjectCount => Objects.Count;

    public bool WrongTapsEnabled { get; set; } = true;

    public Transform Root { get; }

    public IReadOnlyList<IHintTarget> HintCandidates => Objects;

    /// <summary>
    /// Accepts only this class's Target, since another implementation fails the cast; a Target of
    /// another level gives -1.
    /// </summary>
    public int GetIndexOf(IHintTarget target) => Objects.IndexOf((Target)target);

    public void StartTimer()
    {
        IsGameDone = false;
        IsTimeCounting = true;
    }

    public void StopTimer() => IsTimeCounting = false;

    /// <summary>
    /// Also resumes a stopped clock, but unlike StartTimer leaves IsGameDone unchanged.
    /// </summary>
    public void AddTime(float amount)
    {
        RemainingTime += amount;
        IsTimeCounting = true;
    }

    public void FreezeTime() => IsFrozen = true;

    public void ResetXpMultiplier() => XpMultiplier = 1;

    /// <summary>An object of the level, 100 world units apart from the next.</summary>
    public sealed class Target : IHintTarget
    {
        public Target(Transform root, int index)
        {
            Transform = new GameObject($"Object {index}").Transform;
            Transform.SetParent(root, keepWorldPlacement: false);
            Transform.LocalPosition = new System.Numerics.Vector3(100f * index, 0f, 0f);
        }

        public event Action? Found;

        public bool IsFound { get; private set; }

        public Transform Transform { get; }

        /// <summary>
        /// Shows whether code under test is still subscribed, for instance after it should have let
        /// go of a target.
        /// </summary>
        public bool HasListeners => Found is not null;

        public void Find()
        {
            // Set before the event, so handlers already see the object as found. A second call
            // raises the event again.
            IsFound = true;
            Found?.Invoke();
        }
    }
}
