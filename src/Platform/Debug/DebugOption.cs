namespace Platform.Debugging;

/// <summary>One row of the debug console: shown under its category, ordered by its sort priority.</summary>
public abstract class DebugOption(string name, string category, int sortPriority)
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public string Category { get; } = category ?? throw new ArgumentNullException(nameof(category));

    public int SortPriority { get; } = sortPriority;
}
