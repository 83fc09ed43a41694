using Platform.Diagnostics;
using Platform.Scene;

namespace KelvoraGames.Diagnostics;

/// <summary>Logging on any object through the shared logger named after the object's type.</summary>
public static class Extensions
{
    public static Logger GetLogger(this object source, Func<LogFlags>? flagsGetter = null) =>
        Logging.GetLogger(source.GetType().Name, flagsGetter);

    public static void Debug(this object source, string message) => source.GetLogger().Debug(message);

    public static void Info(this object source, string message) => source.GetLogger().Info(message);

    public static void Warning(this object source, string message) => source.GetLogger().Warning(message);

    public static void Error(this object source, string message) => source.GetLogger().Error(message);

    public static void Error(this object source, string message, EngineObject? context) => source.GetLogger().Error(context, message);

    /// <summary>Writes the exception as it is: no filter, no decoration.</summary>
    public static void Log(this Exception exception) => PlatformLog.Error(exception.ToString());
}
