using Platform.Threading;

namespace Platform.Device;

/// <summary>
/// The advertising id. As on a phone, the answer arrives from the <see cref="Workers"/>, never inside the call:
/// on a pool thread in the program, when the manual workers are pumped in tests.
/// </summary>
public static class AdvertisingId
{
    private static string _value = "";

    /// <summary>The id the simulated device answers (from a launch setting; may be empty).</summary>
    public static string Value
    {
        get => Volatile.Read(ref _value);
        set => Volatile.Write(ref _value, value ?? "");
    }

    /// <summary>How long the answer takes, on the <see cref="Timing.WallClock"/>.</summary>
    public static TimeSpan Delay { get; set; } = TimeSpan.Zero;

    public static Task Fetch(Action<string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        return Workers.Run(() => onAnswer(Value), Delay);
    }

    public static void Reset()
    {
        Value = "";
        Delay = TimeSpan.Zero;
    }
}
