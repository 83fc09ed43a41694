namespace Platform.Serialization;

/// <summary>
/// The allow-list of our own record types. The reader maps record names found in a stream to these entries
/// only; it never looks a type up by a name taken from the data.
/// </summary>
public sealed class NrbfTypeRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, NrbfClassContract> _classesByType = [];
    private readonly Dictionary<Type, NrbfEnumContract> _enumsByType = [];
    private readonly Dictionary<(string TypeName, string Library), object> _byName = [];

    /// <summary>The process-wide registry the stores use; modules register their record types in it.</summary>
    public static NrbfTypeRegistry Shared { get; private set; } = new();

    public static void ResetShared() => Shared = new NrbfTypeRegistry();

    /// <summary>Registers a class whose <paramref name="memberNames"/> (in stream order) are public fields or properties.</summary>
    public NrbfClassContract RegisterClass<T>(string typeName, string libraryName, params string[] memberNames)
        where T : class, new()
    {
        var contract = NrbfClassContract.For<T>(typeName, libraryName, memberNames);
        lock (_gate)
        {
            _classesByType[typeof(T)] = contract;
            _byName[(typeName, SimpleName(libraryName))] = contract;
        }
        return contract;
    }

    public NrbfEnumContract RegisterEnum<T>(string typeName, string libraryName)
        where T : struct, Enum
    {
        var contract = new NrbfEnumContract(typeof(T), typeName, libraryName);
        lock (_gate)
        {
            _enumsByType[typeof(T)] = contract;
            _byName[(typeName, SimpleName(libraryName))] = contract;
        }
        return contract;
    }

    internal NrbfClassContract? ClassFor(Type type)
    {
        lock (_gate)
            return _classesByType.GetValueOrDefault(type);
    }

    internal NrbfEnumContract? EnumFor(Type type)
    {
        lock (_gate)
            return _enumsByType.GetValueOrDefault(type);
    }

    /// <summary>The registered class or enum contract with this record name, or null.</summary>
    internal object? Find(string typeName, string? libraryName)
    {
        lock (_gate)
            return _byName.GetValueOrDefault((typeName, SimpleName(libraryName ?? "")));
    }

    internal static string SimpleName(string libraryName) => libraryName.Split(',')[0].Trim();
}
