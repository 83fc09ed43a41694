using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DorizoObjects.Desktop;

/// <summary>
/// Sends Raylib's warnings and errors to our log instead of its own stdout printing, and drops its
/// chatty info lines.
/// </summary>
internal static unsafe partial class RaylibLogBridge
{
    private const int MessageCapacity = 1024;

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLog);
    }

    // Called from native code: an exception escaping here would end the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = "raylib: " + Format(format, args);
            if (level >= (int)TraceLogLevel.Error)
                DesktopLog.Error(message);
            else if (level >= (int)TraceLogLevel.Warning)
                DesktopLog.Warning(message);
        }
        catch (Exception)
        {
            // Losing one log line is better than taking the process down from a native frame.
        }
    }

    // The argument list can be read once only, so it is formatted once into a fixed buffer
    // (a longer line is cut, never overrun).
    private static string Format(sbyte* format, sbyte* args)
    {
        if (!OperatingSystem.IsLinux())
            return new string(format);
        var buffer = stackalloc byte[MessageCapacity];
        int length;
        try
        {
            length = FormatArguments(buffer, MessageCapacity, format, args);
        }
        catch (DllNotFoundException)
        {
            length = -1;
        }
        if (length < 0)
            return new string(format);
        return System.Text.Encoding.UTF8.GetString(buffer, Math.Min(length, MessageCapacity - 1));
    }

    [LibraryImport("libc.so.6", EntryPoint = "vsnprintf")]
    private static partial int FormatArguments(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
