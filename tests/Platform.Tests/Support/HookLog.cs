namespace Platform.Tests.Support;

/// <summary>An ordered record of what ran, shared by the probes of one test.</summary>
public sealed class HookLog
{
    private readonly List<string> _entries = [];

    /// <summary>The log new probes write to; each test installs a fresh one.</summary>
    public static HookLog Current { get; set; } = new();

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string entry) => _entries.Add(entry);

    public void Clear() => _entries.Clear();

    /// <summary>Returns what was logged since the last call and starts afresh.</summary>
    public string[] Take()
    {
        var taken = _entries.ToArray();
        _entries.Clear();
        return taken;
    }
}
