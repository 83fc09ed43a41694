/*
 * Presents a ClickableObject as a hint's target, holding one subscription to its OnClicked that
 * starts with the first Found listener and ends when the last one leaves.
 */
using _Game.Scripts.LevelSystem;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>A level object as a hint's target: found on the tap that finds it.</summary>
public sealed class HintTarget(ClickableObject clickable) : IHintTarget
{
    private Action? _found;

    public ClickableObject Clickable { get; } = clickable ?? throw new ArgumentNullException(nameof(clickable));

    public bool IsFound => Clickable.IsClicked;

    public Transform Transform => Clickable.Transform;

    public event Action Found
    {
        add
        {
            // Tested before the handler is added, so a second listener does not subscribe
            // RaiseFound again.
            if (_found is null)
                Clickable.OnClicked += RaiseFound;
            _found += value;
        }
        remove
        {
            _found -= value;
            if (_found is null)
                Clickable.OnClicked -= RaiseFound;
        }
    }

    private void RaiseFound(ClickableObject found) => _found?.Invoke();
}
