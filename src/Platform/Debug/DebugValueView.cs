namespace Platform.Debugging;

/// <summary>A value row, read through its getter each time it is shown; editable when it has a setter.</summary>
public abstract class DebugValueView(string name, string category, int sortPriority)
    : DebugOption(name, category, sortPriority)
{
    public abstract Type ValueType { get; }

    /// <summary>Whether the console can show values of <paramref name="type"/>: yes/no, whole and real numbers, texts and enumerations.</summary>
    public static bool CanShow(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(double)
        || type == typeof(string) || type.IsEnum;

    public abstract bool IsEditable { get; }

    /// <summary>The current value as shown (invariant culture).</summary>
    public abstract string Text { get; }

    /// <summary>Whether the panel edits the value by typing (numbers and texts) rather than by stepping through its values.</summary>
    public bool IsTyped => ValueType == typeof(int) || ValueType == typeof(float) || ValueType == typeof(double) || ValueType == typeof(string);

    /// <summary>Parses <paramref name="text"/> as the value's type and sets it; false when not editable or not parseable.</summary>
    public bool TrySetText(string text) => TrySetText(text, out _);

    /// <summary>As <see cref="TrySetText(string)"/>, with the reason a refused text was not set, worded for the tester.</summary>
    public abstract bool TrySetText(string text, out string refusal);
}
