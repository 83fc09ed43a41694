namespace Platform.Storage;

/// <summary>The JSON shape of a preference file: one map per value type.</summary>
internal sealed class PreferenceFileContent
{
    public Dictionary<string, int> Ints { get; set; } = [];

    public Dictionary<string, float> Floats { get; set; } = [];

    public Dictionary<string, string> Strings { get; set; } = [];
}
