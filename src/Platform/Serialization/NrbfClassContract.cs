namespace Platform.Serialization;

/// <summary>How one of our classes appears in an NRBF stream: its record name, library and members in order.</summary>
public sealed class NrbfClassContract
{
    internal NrbfClassContract(Type type, string typeName, string libraryName, IReadOnlyList<NrbfMember> members, Func<object> create)
    {
        Type = type;
        TypeName = typeName;
        LibraryName = libraryName;
        Members = members;
        Create = create;
    }

    public Type Type { get; }

    public string TypeName { get; }

    /// <summary>The library's display name, for example "Game.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null".</summary>
    public string LibraryName { get; }

    public IReadOnlyList<NrbfMember> Members { get; }

    internal Func<object> Create { get; }

    internal static NrbfClassContract For<T>(string typeName, string libraryName, IReadOnlyList<string> memberNames)
        where T : class, new()
    {
        var members = memberNames.Select(name => NrbfMember.Find(typeof(T), name)).ToList();
        return new NrbfClassContract(typeof(T), typeName, libraryName, members, () => new T());
    }
}
