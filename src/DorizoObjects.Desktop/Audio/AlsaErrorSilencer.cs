using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DorizoObjects.Desktop.Audio;

/// <summary>
/// Keeps libasound from printing its own error lines to stderr while the audio device is probed;
/// a machine without a sound card would otherwise show a screenful of them. Whether a device opened
/// is reported once through our log instead.
/// </summary>
internal static unsafe partial class AlsaErrorSilencer
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetErrorHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libasound: nothing would print anyway.
        }
    }

    // libasound's handler is variadic; only the fixed arguments are declared, and none is read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
