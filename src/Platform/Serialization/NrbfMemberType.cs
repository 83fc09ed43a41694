namespace Platform.Serialization;

/// <summary>A member's declared type as NRBF records it: the binary type and its extra information.</summary>
internal readonly record struct NrbfMemberType(NrbfBinaryType BinaryType, byte PrimitiveCode = 0, string? ClassName = null, string? LibraryName = null);
