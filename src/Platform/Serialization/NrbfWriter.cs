namespace Platform.Serialization;

/// <summary>
/// Writes an object graph as an MS-NRBF stream, laid out as the standard binary serializer lays it out:
/// a table from string to object, lists, one-dimensional arrays, primitives, strings, and the classes and
/// enumerations registered in an <see cref="NrbfTypeRegistry"/>.
/// </summary>
public static class NrbfWriter
{
    public static byte[] Write(object root, NrbfTypeRegistry? registry = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        return new NrbfWriterSession(registry ?? NrbfTypeRegistry.Shared).Write(root);
    }
}
