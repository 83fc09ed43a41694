namespace Platform.Debugging;

/// <summary>A value row, read through its getter each time it is shown; editable when it has a setter.</summary>
public abstract class DebugValueView(string name, string category, int sortPriority)
    : DebugOption(name, category, sortPriority)
{
    public abstract Type ValueType { get; }

    public abstract bool IsEditable { get; }

    /// <summary>The current value as shown (invariant culture).</summary>
    public abstract string Text { get; }

    /// <summary>Parses <paramref name="text"/> as the value's type and sets it; false when not editable or not parseable.</summary>
    public abstract bool TrySetText(string text);
}
