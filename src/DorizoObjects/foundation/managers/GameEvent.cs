using KelvoraGames.Framework;

namespace KelvoraGames.Managers;

/// <summary>A process-wide event with one list of callbacks without arguments.</summary>
public sealed class GameEvent
{
    private Action? _e;

    public void Subscribe(Action callback) => AtomicDelegate.Add(ref _e, callback);

    public void Unsubscribe(Action callback) => AtomicDelegate.Remove(ref _e, callback);

    public void Raise() => _e?.Invoke();
}
