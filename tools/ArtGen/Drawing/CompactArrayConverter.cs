using System.Text.Json;
using System.Text.Json.Serialization;

namespace DorizoObjects.ArtGen.Drawing;

/// <summary>Writes an array on one line inside an indented document, so point lists stay readable.</summary>
internal sealed class CompactArrayConverter<T> : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Only written.");

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteRawValue(JsonSerializer.Serialize(value));
}
