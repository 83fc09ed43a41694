using Platform.Diagnostics;
using Platform.Serialization;
using Platform.Storage;

namespace Platform.Sdk.Notifications;

/// <summary>
/// What the simulated notification centre keeps between runs, as one JSON file in the data folder, written
/// atomically. A file that cannot be read is moved aside (".corrupt") and the centre starts empty.
/// </summary>
public sealed class NotificationCentreFile
{
    public NotificationPermissionStatus? Permission { get; set; }

    public List<PostedNotification> Notifications { get; set; } = [];

    public static NotificationCentreFile Load(string path)
    {
        if (!File.Exists(path))
            return new NotificationCentreFile();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Notifications: the schedule file '{path}' cannot be read ({exception.Message}); starting with none.");
            return new NotificationCentreFile();
        }
        if (JsonText.TryDeserialize<NotificationCentreFile>(text, out var file, out var error))
        {
            file.Notifications = [.. file.Notifications.Where(entry => entry is not null)];
            return file;
        }
        var aside = path + ".corrupt";
        PlatformLog.Error($"Notifications: the schedule file '{path}' is not valid ({error}); it is kept as '{aside}' and the schedule starts empty.");
        TryMove(path, aside);
        return new NotificationCentreFile();
    }

    /// <returns>False when the file could not be written; the reason is logged.</returns>
    public bool TrySave(string path)
    {
        try
        {
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonText.Serialize(this)));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Notifications: the schedule file '{path}' cannot be written ({exception.Message}).");
            return false;
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Notifications: '{from}' cannot be moved aside ({exception.Message}).");
        }
    }
}
