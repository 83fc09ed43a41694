using KelvoraGames.Framework;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// An action event of a view that one switch raises with its new value while the view's handlers are bound. Handlers
/// are added and removed by swapping the list atomically; a bind takes the list as it stands.
/// </summary>
public sealed class ViewToggleAction
{
    private Action<bool>? _handlers;
    private Action<bool>? _bound;

    public void Add(Action<bool> handler) => AtomicDelegate.Add(ref _handlers, handler);

    public void Remove(Action<bool> handler) => AtomicDelegate.Remove(ref _handlers, handler);

    public void Bind(AnimatedToggle? toggle)
    {
        _bound = Volatile.Read(ref _handlers);
        if (_bound is not null)
            toggle?.OnValueChanged.AddListener(_bound);
    }

    public void Unbind(AnimatedToggle? toggle)
    {
        if (_bound is not null)
            toggle?.OnValueChanged.RemoveListener(_bound);
        _bound = null;
    }
}
