using Platform.Scene;
using Platform.Testing;
using Platform.Timing;
using Platform.UI;

namespace Platform.Physics2D;

/// <summary>
/// Once a frame, finds which active triggers overlap and tells the behaviours of both objects
/// when a pair starts or stops overlapping. A trigger that is switched off, deactivated or
/// destroyed ends its pairs with an exit. <see cref="Shared"/> is stepped by the frame loop as the
/// "Triggers" stage, before the UI and the tweens; the first trigger to wake sets it up.
/// </summary>
public sealed class TriggerSystem2D
{
    public const int FrameStageOrder = 40;

    private static TriggerSystem2D _shared = new();
    private readonly List<Trigger2D> _triggers = [];
    private HashSet<TriggerPair> _touching = [];
    private HashSet<TriggerPair> _next = [];

    static TriggerSystem2D()
    {
        FrameLoop.AddStage("Triggers", FrameStageOrder, _ => _shared.Step());
        PlatformTestReset.Register("Triggers", () => _shared = new TriggerSystem2D());
    }

    public static TriggerSystem2D Shared => _shared;

    public void Step()
    {
        CollectActiveTriggers();
        _next.Clear();
        for (var i = 0; i < _triggers.Count; i++)
        {
            for (var j = i + 1; j < _triggers.Count; j++)
            {
                if (_triggers[i].GameObject != _triggers[j].GameObject && _triggers[i].Overlaps(_triggers[j]))
                    _next.Add(new TriggerPair(_triggers[i], _triggers[j]));
            }
        }

        foreach (var pair in _touching.Where(pair => !_next.Contains(pair)).ToList())
        {
            Notify(pair.First, pair.Second, entered: false);
            Notify(pair.Second, pair.First, entered: false);
        }

        foreach (var pair in _next.Where(pair => !_touching.Contains(pair)).ToList())
        {
            Notify(pair.First, pair.Second, entered: true);
            Notify(pair.Second, pair.First, entered: true);
        }

        (_touching, _next) = (_next, _touching);
    }

    public bool AreTouching(Trigger2D a, Trigger2D b) => _touching.Contains(new TriggerPair(a, b));

    private void CollectActiveTriggers()
    {
        SceneQuery.CollectActive(_triggers);
        _triggers.RemoveAll(trigger => !trigger.IsActiveAndEnabled);
    }

    private static void Notify(Trigger2D own, Trigger2D other, bool entered)
    {
        if (!EngineObject.Exists(own) || !own.GameObject.ActiveInHierarchy)
            return;
        foreach (var handler in own.GetComponents<ITriggerHandler2D>())
        {
            if (handler is Behaviour { IsActiveAndEnabled: false })
                continue;
            if (entered)
                handler.OnTriggerEnter2D(other);
            else
                handler.OnTriggerExit2D(other);
        }
    }

    /// <summary>An unordered pair: (a, b) equals (b, a).</summary>
    private readonly struct TriggerPair(Trigger2D first, Trigger2D second) : IEquatable<TriggerPair>
    {
        public Trigger2D First { get; } = first;

        public Trigger2D Second { get; } = second;

        public bool Equals(TriggerPair other) =>
            (First == other.First && Second == other.Second) || (First == other.Second && Second == other.First);

        public override bool Equals(object? obj) => obj is TriggerPair other && Equals(other);

        public override int GetHashCode() =>
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(First) ^ System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Second);
    }
}
