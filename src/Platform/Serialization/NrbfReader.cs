using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Platform.Serialization;

/// <summary>
/// Reads MS-NRBF streams through the safe decoder of System.Formats.Nrbf. Record names are matched against
/// the standard library classes we write and the allow-list in an <see cref="NrbfTypeRegistry"/>; a stream
/// naming any other type is rejected. The reader stops at the end record, so trailing bytes are ignored.
/// </summary>
public static class NrbfReader
{
    /// <summary>Reads a stream whose root is a table from string to object. Values may be null.</summary>
    public static Dictionary<string, object> ReadTable(byte[] data, NrbfTypeRegistry? registry = null) =>
        Read(data, registry) as Dictionary<string, object>
        ?? throw new NrbfException("The stream's root is not a table from string to object.");

    /// <summary>Reads the stream's root object; every failure is an <see cref="NrbfException"/>.</summary>
    public static object? Read(byte[] data, NrbfTypeRegistry? registry = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: true);
            return new NrbfReadSession(registry ?? NrbfTypeRegistry.Shared).Convert(root, typeof(object));
        }
        catch (Exception exception) when (exception is SerializationException or NotSupportedException or EndOfStreamException
            or InvalidCastException or KeyNotFoundException or ArgumentException or OverflowException or InvalidOperationException
            or IOException or FormatException or System.Reflection.TargetInvocationException)
        {
            throw new NrbfException($"The NRBF stream could not be read: {exception.Message}", exception);
        }
    }
}
