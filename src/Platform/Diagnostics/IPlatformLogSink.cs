namespace Platform.Diagnostics;

/// <summary>Receives every line the platform layer logs.</summary>
public interface IPlatformLogSink
{
    void Write(PlatformLogLevel level, string message);
}
