/*
 * A console row that runs its action on Press, letting the action's exceptions reach the caller.
 */
namespace Platform.Debugging;

public sealed class DebugButton(string name, string category, int sortPriority, Action action)
    : DebugOption(name, category, sortPriority)
{
    private readonly Action _action = action ?? throw new ArgumentNullException(nameof(action));

    public void Press() => _action();
}
