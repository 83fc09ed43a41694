/*
 * Checks the preference store, its crash safety on disk, the static Prefs facade and the folders
 * the platform picks. The disk tests share one path in a temporary folder that lives as long as
 * the test; a file's state is built up by saving numbered versions, damaged by hand, then judged
 * by opening a new store. The captured platform log is part of the result, since a recovery must
 * warn, a loss must give an error and a clean run must stay silent.
 */
using Platform.Device;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests;

public sealed class StorageTests : ServicesTest
{
    private readonly TempFolder _folder = new();

    private string PrefsPath => _folder.File("prefs.json");

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void values_are_typed_and_a_read_of_another_type_answers_the_default()
    {
        var store = PreferenceStore.InMemory();
        store.SetInt("coins", 5);
        store.SetFloat("MainVolume", 0.5f);
        store.SetString("PrefActiveLanguage", "tr");

        Assert.Equal(5, store.GetInt("coins"));
        Assert.Equal(0.5f, store.GetFloat("MainVolume"));
        Assert.Equal("tr", store.GetString("PrefActiveLanguage"));
        // The key holds the int 5, yet a float read does not convert it to 5f but answers the
        // given default, 7f.
        Assert.Equal(7f, store.GetFloat("coins", 7f));
        Assert.Equal("none", store.GetString("coins", "none"));
        Assert.Equal(-1, store.GetInt("missing", -1));
        Assert.True(store.HasKey("coins"));

        store.DeleteKey("coins");
        Assert.False(store.HasKey("coins"));
        store.DeleteAll();
        Assert.False(store.HasKey("MainVolume"));
    }

    [Fact]
    public void nothing_reaches_the_disk_until_save_and_saved_values_read_back()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("userConsent", 1);
        // JSON has no number literal for NaN, and the text below goes beyond ASCII, so both test
        // that the file format brings back exactly what was set.
        store.SetFloat("nan", float.NaN);
        store.SetString("narwen", "ÄÖÜ ş Москва");
        Assert.False(File.Exists(PrefsPath));

        store.Save();

        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal(1, reopened.GetInt("userConsent"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal("ÄÖÜ ş Москва", reopened.GetString("narwen"));
        // Opening a path that has no file yet is a normal start and must not be logged.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void save_writes_only_when_something_changed()
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("clock", 1);
        store.Save();
        // Deleting the file makes a write visible: setting 1 over 1 is no change, so Save must
        // leave the path empty, while 2 brings the file back.
        File.Delete(PrefsPath);

        store.SetInt("clock", 1);
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        store.SetInt("clock", 2);
        store.Save();
        Assert.Equal(2, PreferenceStore.Open(PrefsPath).GetInt("clock"));
    }

    [Fact]
    public void the_previous_file_is_kept_as_backup()
    {
        // The first save has no earlier file to keep. The second moves version 1 to the .bak path
        // and leaves version 2 in the main file.
        SaveVersion(1);
        SaveVersion(2);

        Assert.Equal(2, PreferenceStore.Open(PrefsPath).GetInt("version"));
        Assert.Equal(1, PreferenceStore.Open(PrefsPath + ".bak").GetInt("version"));
    }

    [Fact]
    public void a_crash_between_the_temporary_write_and_the_rename_leaves_the_last_good_file()
    {
        SaveVersion(1);
        SaveVersion(2);
        // The crash left a half-written temporary file and never renamed it.
        File.WriteAllText(AtomicFile.TempPathFor(PrefsPath), """{"ints":{"version":3""");

        var store = PreferenceStore.Open(PrefsPath);

        Assert.Equal(2, store.GetInt("version"));
        // The leftover temporary file must not block the next save either.
        store.SetInt("version", 4);
        store.Save();
        Assert.Equal(4, PreferenceStore.Open(PrefsPath).GetInt("version"));
    }

    /// <summary>
    /// Covers several kinds of damage: an empty file, JSON cut short, valid JSON of the wrong shape
    /// (null, an array, text where an int belongs) and control characters.
    /// </summary>
    public static TheoryData<string> CorruptContents => new()
    {
        "",
        "{",
        """{"ints":{"version":2""",
        "null",
        "[1, 2]",
        """{"ints":{"version":"two"}}""",
        "\u0000\u0001\u0002garbage",
    };

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void a_corrupt_file_falls_back_to_the_backup_with_a_warning(string content)
    {
        SaveVersion(1);
        SaveVersion(2);
        File.WriteAllText(PrefsPath, content);

        var store = PreferenceStore.Open(PrefsPath);

        // Version 2 was only in the file just overwritten, so the backup's 1 is the newest value
        // left.
        Assert.Equal(1, store.GetInt("version"));
        Assert.True(Log.Contains(PlatformLogLevel.Warning, "could not be read"));
        Assert.True(Log.Contains(PlatformLogLevel.Warning, "restored from backup"));
    }

    [Fact]
    public void saving_after_a_recovery_does_not_put_the_corrupt_file_over_the_good_backup()
    {
        SaveVersion(1);
        SaveVersion(2);
        File.WriteAllText(PrefsPath, "{ broken");

        var store = PreferenceStore.Open(PrefsPath);
        // The store now holds version 1 from the backup. A save usually turns the current main
        // file into the backup, but here that file is the broken one, so the backup must keep
        // version 1 while the main file receives both values.
        store.SetInt("other", 9);
        store.Save();

        Assert.Equal(1, PreferenceStore.Open(PrefsPath + ".bak").GetInt("version"));
        var reopened = PreferenceStore.Open(PrefsPath);
        Assert.Equal((1, 9), (reopened.GetInt("version"), reopened.GetInt("other")));
    }

    /// <summary>
    /// The first case has a backup that cannot be parsed, the second, with null, has no backup file
    /// at all. Both end in an empty store, but the logged reason differs.
    /// </summary>
    [Theory]
    [InlineData("}", "could not be read either")]
    [InlineData(null, "has no backup")]
    public void a_corrupt_file_without_a_readable_backup_is_kept_aside_and_the_store_starts_empty_with_one_error(string? backup, string reason)
    {
        File.WriteAllText(PrefsPath, "{ damaged");
        if (backup is not null)
            File.WriteAllText(PrefsPath + ".bak", backup);

        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();

        Assert.False(store.HasKey("version"));
        // Opening and saving together may log one line, so the damaged file, the state of the
        // backup and the place of the kept copy all have to be in that message.
        var line = Assert.Single(Log.Lines);
        Assert.Equal(PlatformLogLevel.Error, line.Level);
        Assert.Contains(reason, line.Message);
        Assert.Contains("kept as " + PrefsPath + ".corrupt", line.Message);
        Assert.Equal("{ damaged", File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.Equal(1, PreferenceStore.Open(PrefsPath).GetInt("coins"));
    }

    /// <summary>
    /// The number of steps completed before the stop. 0 stops before the write begins, and 4
    /// requires the write to yield at least four times.
    /// </summary>
    public static TheoryData<int> SaveSteps => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(SaveSteps))]
    public void a_save_stopped_after_any_step_leaves_the_old_or_the_new_values_and_a_complete_backup(int stepsDone)
    {
        SaveVersion(1);
        SaveVersion(2);
        // Each MoveNext carries the write of version 3 one step further, so ending the loop early
        // leaves the disk as a process killed at that point would.
        using (var steps = AtomicFile.Steps(PrefsPath, """{"ints":{"version":3}}"""u8.ToArray(), PrefsPath + ".bak"))
        {
            for (var i = 0; i < stepsDone; i++)
                Assert.True(steps.MoveNext());
        }
        // What the killed process was writing next is torn.
        foreach (var temp in new[] { AtomicFile.TempPathFor(PrefsPath), AtomicFile.TempPathFor(PrefsPath + ".bak") })
        {
            // A temporary file that a finished step left behind is kept as it is; only a missing
            // one is created with torn content.
            if (!File.Exists(temp))
                File.WriteAllText(temp, """{"ints":{"vers""");
        }

        var version = PreferenceStore.Open(PrefsPath).GetInt("version");
        // The main file holds 2 until it is replaced and 3 afterwards; the backup likewise moves
        // from 1 to 2. Any other answer, such as the default for a missing key, means that a stop
        // lost data.
        Assert.Contains(version, new[] { 2, 3 });
        Assert.Contains(PreferenceStore.Open(PrefsPath + ".bak").GetInt("version"), new[] { 1, 2 });
        // Without this check a silent fallback could hide a damaged main file: no warning means
        // that both files were readable as they stood.
        Assert.DoesNotContain(Log.Lines, line => line.Level >= PlatformLogLevel.Warning);
    }

    [Fact]
    public void a_failed_write_is_logged_and_the_values_stay_for_the_next_save()
    {
        // The parent of this path is an ordinary file, so no folder can be made there and the
        // write has to fail.
        var blocked = Path.Combine(_folder.File("blocked"), "prefs.json");
        File.WriteAllText(_folder.File("blocked"), "a file where the folder should be");
        var store = PreferenceStore.Open(blocked);
        store.SetInt("coins", 3);

        store.Save();

        Assert.True(Log.Contains(PlatformLogLevel.Error, "could not be saved"));
        Assert.Equal(3, store.GetInt("coins"));
        File.Delete(_folder.File("blocked"));
        // Nothing was set since the failed save, so this one writes only if the store still counts
        // its values as unsaved. It must also create the missing folder.
        store.Save();
        Assert.Equal(3, PreferenceStore.Open(blocked).GetInt("coins"));
    }

    [Fact]
    public void the_static_facade_uses_the_installed_store()
    {
        var store = PreferenceStore.InMemory();
        Prefs.Use(store);

        Prefs.SetString("persistentData", "x");

        Assert.Equal("x", store.GetString("persistentData"));
        // Reset detaches the installed store, so the key set through the facade can no longer be
        // read there.
        Prefs.Reset();
        Assert.False(Prefs.HasKey("persistentData"));
    }

    [Fact]
    public void a_data_root_moves_data_and_preferences_under_it()
    {
        AppFolders.DataRoot = _folder.Path;

        Assert.Equal(Path.Combine(_folder.Path, "data"), AppFolders.PersistentDataPath);
        Assert.Equal(Path.Combine(_folder.Path, "config", "prefs.json"), AppFolders.PreferencesFilePath);
        // The test never creates this folder itself, so the platform has to.
        Assert.True(Directory.Exists(AppFolders.PersistentDataPath));
        Assert.Equal(Path.DirectorySeparatorChar, AppFolders.DirectorySeparatorChar);
    }

    [Fact]
    public void without_a_data_root_the_folders_follow_xdg()
    {
        AppInfo.CompanyName = "Maker";
        AppInfo.ProductName = "Game";
        // Environment variables belong to the whole process, so the old values are put back in the
        // finally block even when an assertion fails. A saved null removes the variable again.
        string[] names = ["HOME", "XDG_DATA_HOME", "XDG_CONFIG_HOME"];
        var saved = names.ToDictionary(name => name, Environment.GetEnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable("HOME", _folder.File("home"));
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.File("share"));
            // The XDG rules accept only absolute paths, so this value is skipped and the config
            // folder falls back to .config under HOME.
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", "relative/is/ignored");

            Assert.Equal(Path.Combine(_folder.Path, "share", "Maker", "Game"), AppFolders.PersistentDataPath);
            Assert.Equal(Path.Combine(_folder.Path, "home", ".config", "Maker", "Game"), AppFolders.ConfigPath);
        }
        finally
        {
            foreach (var (name, value) in saved)
                Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Fact]
    public void streaming_assets_default_to_the_content_folder_beside_the_program()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), AppFolders.StreamingAssetsPath);
        AppFolders.StreamingAssetsPath = _folder.Path;
        Assert.Equal(_folder.Path, AppFolders.StreamingAssetsPath);
    }

    /// <summary>
    /// Opens a new store for each call, as a new run of the program would, so a changed version
    /// also pushes the previous file into the backup.
    /// </summary>
    private void SaveVersion(int version)
    {
        var store = PreferenceStore.Open(PrefsPath);
        store.SetInt("version", version);
        store.Save();
    }
}
