namespace Platform.Serialization;

/// <summary>How one of our enumerations is named in an NRBF stream when it is boxed in an object member.</summary>
public sealed record NrbfEnumContract(Type Type, string TypeName, string LibraryName);
