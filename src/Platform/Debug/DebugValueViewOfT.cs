/*
 * Shows and edits one debug value through delegates, keeping no copy, so each read runs the getter
 * again. Text turns the value into a string and TrySetText goes the other way: Parse produces a
 * boxed value, which goes to the setter only if parsing succeeded, while a refusal returns false
 * with wording from Expected. Numbers are formatted and parsed in the invariant culture, so 2.5 is
 * written with a point whatever the machine's locale.
 */
using System.Globalization;

namespace Platform.Debugging;

/// <summary>A value row of a bool, int, float, double, string or enum value.</summary>
public sealed class DebugValueView<T> : DebugValueView
{
    private readonly Func<T> _getter;
    private readonly Action<T>? _setter;

    public DebugValueView(string name, string category, int sortPriority, Func<T> getter, Action<T>? setter = null)
        : base(name, category, sortPriority)
    {
        if (!CanShow(typeof(T)))
            throw new ArgumentException($"A debug value view cannot show values of type {typeof(T).Name}.", nameof(T));
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter;
    }

    public override Type ValueType => typeof(T);

    public override bool IsEditable => _setter is not null;

    public T Value => _getter();

    /// <summary>
    /// Enums take the IFormattable arm and show their member name; bool is not IFormattable, so it
    /// needs its own arm.
    /// </summary>
    public override string Text => Value switch
    {
        null => "",
        bool flag => flag ? "True" : "False",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString() ?? "",
    };

    public void Set(T value)
    {
        if (_setter is null)
            throw new InvalidOperationException($"The debug value '{Name}' is read-only.");
        _setter(value);
    }

    public override bool TrySetText(string text, out string refusal)
    {
        ArgumentNullException.ThrowIfNull(text);
        refusal = "";
        if (_setter is null)
        {
            refusal = $"{Name} cannot be changed.";
            return false;
        }
        var (ok, value) = Parse(text);
        if (!ok)
        {
            refusal = $"'{text}' is not {Expected()}.";
            return false;
        }
        // The cast unboxes, so Parse must box exactly T: a double returned for a float row would
        // throw here.
        _setter((T)value!);
        return true;
    }

    private static string Expected()
    {
        if (typeof(T) == typeof(int))
            return string.Create(CultureInfo.InvariantCulture, $"a whole number from {int.MinValue} to {int.MaxValue}");
        if (typeof(T) == typeof(float) || typeof(T) == typeof(double))
            return "a finite number, such as 2.5";
        if (typeof(T) == typeof(bool))
            return "True or False";
        // Only enums get this far, because Parse accepts every string and the other types returned
        // above.
        return "one of " + string.Join(", ", Enum.GetNames(typeof(T)));
    }

    private static (bool Ok, object? Value) Parse(string text)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (typeof(T) == typeof(string))
            return (true, text);
        if (typeof(T) == typeof(bool))
            return (bool.TryParse(text, out var flag), flag);
        if (typeof(T) == typeof(int))
            return (int.TryParse(text, NumberStyles.Integer, invariant, out var whole), whole);
        // Too large a number parses as infinity; it is refused like any other value out of range.
        if (typeof(T) == typeof(float))
            return (float.TryParse(text, NumberStyles.Float, invariant, out var single) && float.IsFinite(single), single);
        if (typeof(T) == typeof(double))
            return (double.TryParse(text, NumberStyles.Float, invariant, out var real) && double.IsFinite(real), real);
        // For a plain enum with members 0 to 2, "7" parses but is refused because no member has
        // that value, while "2" passes. For a flags enum, "A, B" may combine to an undefined value
        // and is accepted because the text starts with a letter.
        var named = Enum.TryParse(typeof(T), text, ignoreCase: true, out var member) && (Enum.IsDefined(typeof(T), member!) || IsFlagNames(text));
        return (named, member);
    }

    // Enum.TryParse also accepts bare numbers that name no member; only member names (combined, for flags) count.
    private static bool IsFlagNames(string text)
    {
        var trimmed = text.TrimStart();
        return typeof(T).IsDefined(typeof(FlagsAttribute), false) && trimmed.Length > 0 && char.IsLetter(trimmed[0]);
    }
}
