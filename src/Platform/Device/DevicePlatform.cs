/*
 * Lists the platforms PlatformIdentity can report; it starts as Android.
 */
namespace Platform.Device;

public enum DevicePlatform
{
    Android,
    IPhonePlayer,
    Desktop,
    Editor,
}
