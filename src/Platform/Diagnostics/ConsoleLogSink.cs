using System.Diagnostics.CodeAnalysis;

namespace Platform.Diagnostics;

/// <summary>Writes warnings and errors to stderr, everything else to stdout.</summary>
public sealed class ConsoleLogSink : IPlatformLogSink
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "This sink is where log lines reach the console.")]
    public void Write(PlatformLogLevel level, string message)
    {
        var writer = level >= PlatformLogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"[{level}] {message}");
    }
}
