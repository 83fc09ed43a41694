using Platform.Diagnostics;
using Platform.Storage;

namespace KelvoraGames.UlmorModule;

/// <summary>A store kept as a file in the persistent data folder, replaced atomically on every save.</summary>
public sealed class UlmorPersistentPath : Ulmor
{
    public UlmorPersistentPath(string id)
        : base(id)
    {
    }

    public string FilePath => UlmorUtils.GetPersistentPath(id);

    public string BackupPath => FilePath + ".bak";

    public string CorruptPath => FilePath + ".corrupt";

    public override void Save()
    {
        var blob = ToEncryptedBytes(storedValues);
        if (blob.Length == 0)
            return;
        try
        {
            AtomicFile.Write(FilePath, blob, BackupPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"UlmorPersistentPath.Save() operation raised an error. {exception.Message}");
        }
    }

    protected override void Load()
    {
        var path = FilePath;
        PlatformLog.Info(path);
        byte[] bytes;
        try
        {
            bytes = UlmorUtils.ReadFromDisk(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Error raised at deserialization process {exception.Message}");
            ErrorCallback?.Invoke(UlmorError.CorruptedFile);
            return;
        }
        if (bytes.Length == 0)
        {
            PlatformLog.Info(NoSaveFileFound);
            // As the line says, a store that saves itself writes its empty self now; otherwise a store whose values never
            // change would report a missing save at every start.
            if (autoSave)
                Save();
            return;
        }
        LoadBlob(bytes, () =>
        {
            KeepAside(path);
            RestoreBackup();
        });
    }

    // The store opens in the start-up's first step: nothing here may throw out of it.
    private void KeepAside(string path)
    {
        try
        {
            File.Move(path, CorruptPath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"Ulmor : the damaged {id} could not be kept aside as {CorruptPath}. {exception.Message}");
        }
    }

    /// <summary>After a damaged file, the copy kept by the previous save is the newest readable state.</summary>
    private void RestoreBackup()
    {
        try
        {
            var backup = UlmorUtils.ReadFromDisk(BackupPath);
            if (backup.Length == 0)
                return;
            storedValues = UlmorUtils.Deserialize<Dictionary<string, object>>(Encryptor.Decrypt(backup));
            PlatformLog.Warning($"Ulmor : {id} was restored from its backup copy.");
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"Ulmor : the backup copy of {id} is unreadable too. {exception.Message}");
        }
    }
}
