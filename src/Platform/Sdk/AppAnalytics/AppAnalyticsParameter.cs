namespace Platform.Sdk.AppAnalytics;

/// <summary>One typed event parameter of the app analytics SDK: a name with a 64-bit integer, a real or a text.</summary>
public sealed record AppAnalyticsParameter
{
    private AppAnalyticsParameter(string name, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="long"/>, a <see cref="double"/> or a text (which may be absent).</summary>
    public object? Value { get; }

    public static AppAnalyticsParameter Of(string name, long value) => new(name, value);

    public static AppAnalyticsParameter Of(string name, double value) => new(name, value);

    public static AppAnalyticsParameter Of(string name, string? value) => new(name, value);
}
