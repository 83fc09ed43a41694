using Platform.Diagnostics;
using Platform.Storage;

namespace KelvoraGames.UlmorModule;

/// <summary>A store kept as Base64 text in the preference store under its id.</summary>
public sealed class UlmorPlayerPrefs : Ulmor
{
    public UlmorPlayerPrefs(string id)
        : base(id)
    {
    }

    /// <summary>The preference key that holds an unreadable blob set aside at load.</summary>
    public string CorruptKey => id + ".corrupt";

    public override void Save()
    {
        var blob = ToEncryptedBytes(storedValues);
        if (blob.Length == 0)
            return;
        Prefs.SetString(id, Convert.ToBase64String(blob));
        Prefs.Save();
    }

    protected override void Load()
    {
        var text = Prefs.GetString(id, "");
        if (text.Length == 0)
        {
            PlatformLog.Info(NoSaveFileFound);
            // As the line says, a store that saves itself writes its empty self now; otherwise a store whose values never
            // change would report a missing save at every start.
            if (autoSave)
                Save();
            return;
        }

        byte[] blob;
        try
        {
            blob = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            // Text that is not Base64 is treated as an undecipherable blob.
            blob = [];
        }
        LoadBlob(blob, () =>
        {
            Prefs.SetString(CorruptKey, text);
            Prefs.Save();
        });
    }
}
