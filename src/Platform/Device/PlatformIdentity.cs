namespace Platform.Device;

/// <summary>
/// Which platform the code believes it runs on. It defaults to a simulated Android device so that the
/// Android paths run against the platform's simulations; tests and the program may set it.
/// </summary>
public static class PlatformIdentity
{
    private static int _current = (int)DevicePlatform.Android;

    public static DevicePlatform Current
    {
        get => (DevicePlatform)Volatile.Read(ref _current);
        set => Volatile.Write(ref _current, (int)value);
    }

    public static bool IsAndroid => Current == DevicePlatform.Android;

    public static bool IsIPhone => Current == DevicePlatform.IPhonePlayer;

    public static bool IsEditor => Current == DevicePlatform.Editor;

    public static void Reset() => Current = DevicePlatform.Android;
}
