using System.Globalization;

namespace Platform.Sdk.RemoteConfig;

/// <summary>
/// One value of the remote configuration, held as text like a remote-configuration console holds it, with typed
/// reads. A text that does not read as the asked kind throws a <see cref="FormatException"/> naming the key.
/// </summary>
public readonly record struct RemoteConfigValue(string Key, string Text, RemoteConfigValueSource Source)
{
    private static readonly string[] TrueTexts = ["true", "1", "yes", "on", "y", "t"];
    private static readonly string[] FalseTexts = ["false", "0", "no", "off", "n", "f", ""];

    public string StringValue => Text;

    public bool BooleanValue
    {
        get
        {
            var text = Text.Trim();
            if (TrueTexts.Contains(text, StringComparer.OrdinalIgnoreCase))
                return true;
            if (FalseTexts.Contains(text, StringComparer.OrdinalIgnoreCase))
                return false;
            throw NotA("true or false");
        }
    }

    public long LongValue => Number<long>(
        text => long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : (long?)null,
        "whole number of 64 bits");

    public double DoubleValue => Number<double>(
        text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : (double?)null,
        "finite number");

    /// <summary>The empty text reads as zero, as a value the SDK never received does.</summary>
    private T Number<T>(Func<string, T?> parse, string kind) where T : struct =>
        Text.Length == 0 ? default : parse(Text.Trim()) ?? throw NotA(kind);

    private FormatException NotA(string kind) => new($"The remote value of \"{Key}\" is \"{Text}\", not a {kind}.");
}
