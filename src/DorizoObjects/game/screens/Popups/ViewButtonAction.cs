using KelvoraGames.Framework;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// An action event of a view that one button raises while the view's handlers are bound. Handlers are added and
/// removed by swapping the list atomically; a bind takes the list as it stands.
/// </summary>
public sealed class ViewButtonAction
{
    private Action? _handlers;
    private Action? _bound;

    public void Add(Action handler) => AtomicDelegate.Add(ref _handlers, handler);

    public void Remove(Action handler) => AtomicDelegate.Remove(ref _handlers, handler);

    public void Bind(Button? button)
    {
        _bound = Volatile.Read(ref _handlers);
        if (_bound is not null)
            button?.OnClick.AddListener(_bound);
    }

    public void Unbind(Button? button)
    {
        if (_bound is not null)
            button?.OnClick.RemoveListener(_bound);
        _bound = null;
    }
}
