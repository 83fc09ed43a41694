namespace Platform.Device;

/// <summary>
/// The advertising id. As on a phone, the answer arrives on a worker thread, never on the caller's.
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

    public static TimeSpan Delay { get; set; } = TimeSpan.Zero;

    public static Task Fetch(Action<string> onAnswer)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        var delay = Delay;
        return Task.Run(async () =>
        {
            if (delay > TimeSpan.Zero)
                await Task.Delay(delay).ConfigureAwait(false);
            onAnswer(Value);
        });
    }

    public static void Reset()
    {
        Value = "";
        Delay = TimeSpan.Zero;
    }
}
