using System.Text.Json.Serialization;
using DorizoObjects.ArtGen.Drawing;

namespace DorizoObjects.ArtGen.Objects;

/// <summary>One object in objects.json. The pivot is a fraction of the size; the hit polygon is in image pixels.</summary>
internal sealed record ObjectEntry(
    string Id,
    string File,
    int Width,
    int Height,
    [property: JsonConverter(typeof(CompactArrayConverter<float[]>))] float[] Pivot,
    string NameKey,
    [property: JsonConverter(typeof(CompactArrayConverter<int[][]>))] int[][] HitPolygon);
