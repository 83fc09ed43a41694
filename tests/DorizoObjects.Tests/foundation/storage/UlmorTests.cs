/*
 * Tests the Ulmor key-value store on both back ends, the preferences and a file in the persistent
 * folder. Save serializes the values, encrypts them and writes one blob; opening a store with the
 * same id runs these steps backwards. The tests therefore save, often damage the blob or change
 * the pass phrase, then reopen and compare values, reported errors and leftover copies. Each takes
 * a StoreTestContext first, since preferences, folders and settings are static and shared.
 */
using KelvoraGames.UlmorModule;
using Platform.Diagnostics;
using Platform.Serialization;
using Platform.Storage;
using DorizoObjects.Tests.Foundation;

namespace DorizoObjects.Tests.Storage;

public class UlmorTests : FoundationTest
{
    /// <summary>
    /// The numbers are explicit and not zero, so a lost value, which would read as 0, cannot pass
    /// for a stored one.
    /// </summary>
    public enum Mood { Calm = 3, Eager = 7 }

    /// <summary>
    /// The field names must match the strings given to RegisterClass below, which lists the members
    /// to be stored.
    /// </summary>
    public sealed class Badge
    {
        public string name = "";
        public int level;
    }

    public static TheoryData<string> BackEnds => new() { "prefs", "file" };

    /// <summary>
    /// Any name other than "prefs" opens the file store, so a mistyped back end would quietly test
    /// the file twice.
    /// </summary>
    private static Ulmor Open(string backEnd, string id, UlmorErrorHandler? onError = null, bool autoSave = false) =>
        backEnd == "prefs" ? Ulmor.PlayerPrefs(id, onError, autoSave) : Ulmor.PersistentPath(id, onError, autoSave);

    /// <summary>
    /// The serializer knows a custom type by its registered type and assembly name, so both types
    /// are registered before the first save.
    /// </summary>
    private static void RegisterTestRecords()
    {
        NrbfTypeRegistry.Shared.RegisterEnum<Mood>("Tests.Mood", "Tests.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");
        NrbfTypeRegistry.Shared.RegisterClass<Badge>("Tests.Badge", "Tests.Runtime, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "name", "level");
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void every_value_kind_keeps_its_exact_type_through_a_save_and_a_reopen(string backEnd)
    {
        using var context = new StoreTestContext();
        RegisterTestRecords();
        var when = new DateTime(2026, 12, 26, 8, 30, 0, DateTimeKind.Utc);
        var store = Open(backEnd, "kinds");
        store.Set("bool", true);
        // The same number is stored as int, long and ulong. Since a read as another type counts as
        // absent, each of the three must come back as precisely what was put in.
        store.Set("int", 42);
        store.Set("long", 42L);
        store.Set("ulong", 42UL);
        store.Set("float", 1.5f);
        store.Set("double", 2.25);
        // Letters outside ASCII take more than one byte in UTF-8, so a length counted in
        // characters where bytes are meant would show here.
        store.Set("text", "çağrı ğüşıö İ");
        store.Set("when", when);
        store.Set("mood", Mood.Eager);
        store.Set("badge", new Badge { name = "gold", level = 3 });
        store.Set("badges", new List<Badge> { new() { name = "a", level = 1 }, new() { name = "b", level = 2 } });
        store.Save();

        var reopened = Open(backEnd, "kinds");

        Assert.True(reopened.Get<bool>("bool"));
        Assert.Equal(42, reopened.Get<int>("int"));
        Assert.Equal(42L, reopened.Get<long>("long"));
        Assert.Equal(42UL, reopened.Get<ulong>("ulong"));
        Assert.Equal(1.5f, reopened.Get<float>("float"));
        Assert.Equal(2.25, reopened.Get<double>("double"));
        Assert.Equal("çağrı ğüşıö İ", reopened.Get<string>("text"));
        Assert.Equal(when, reopened.Get<DateTime>("when"));
        // Checked on its own because DateTime equality compares only the ticks and ignores the
        // kind.
        Assert.Equal(DateTimeKind.Utc, reopened.Get<DateTime>("when").Kind);
        Assert.Equal(Mood.Eager, reopened.Get<Mood>("mood"));
        Assert.Equal(("gold", 3), (reopened.Get<Badge>("badge").name, reopened.Get<Badge>("badge").level));
        Assert.Equal(["a", "b"], reopened.Get<List<Badge>>("badges").Select(badge => badge.name));
        Assert.DoesNotContain(Log.Lines, line => line.Level == PlatformLogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void a_value_of_another_type_reads_as_absent_with_one_error(string backEnd)
    {
        using var context = new StoreTestContext();
        var store = Open(backEnd, "player");
        // An int under a key that is later read as a string. The type asked for below follows from
        // the default "1.0.0", and the mismatch returns that default instead of throwing.
        store.Set("AppVersion", 7);
        store.Save();

        var reopened = Open(backEnd, "player");

        Assert.Equal("1.0.0", reopened.Get("AppVersion", "1.0.0"));
        var error = Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Error);
        Assert.Contains("AppVersion as Int32 instead of String", error.Message);
    }

    /// <summary>
    /// A missing store is the normal first start: an information line is logged, but the error
    /// callback stays silent. Reads then give the passed default, or null for a class when none is
    /// passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(BackEnds))]
    public void a_missing_store_starts_empty_without_reporting_an_error(string backEnd)
    {
        using var context = new StoreTestContext();
        var errors = new List<UlmorError>();

        var store = Open(backEnd, "fresh", errors.Add);

        Assert.Empty(store.storedValues);
        Assert.Empty(errors);
        Assert.True(Log.Contains(PlatformLogLevel.Info, "Ulmor : No save file found. Creating new one."));
        Assert.Equal(7, store.Get("absent", 7));
        Assert.Null(store.Get<Badge>("absent"));
    }

    [Fact]
    public void each_save_uses_a_fresh_salt_and_initialization_vector()
    {
        using var context = new StoreTestContext();
        var store = Ulmor.PlayerPrefs("salted", null, false);
        store.Set("coins", 250);

        store.Save();
        var first = Prefs.GetString("salted");
        store.Save();
        var second = Prefs.GetString("salted");

        Assert.NotEqual(first, second);
        // The leading bytes are compared separately, because a difference somewhere in the later
        // ciphertext would already satisfy the check above. The values are the same in both saves,
        // so the difference comes from the fresh random part.
        Assert.NotEqual(Convert.FromBase64String(first)[..64], Convert.FromBase64String(second)[..64]);
        Assert.Equal(250, Ulmor.PlayerPrefs("salted", null, false).Get<int>("coins"));
    }

    [Theory]
    [MemberData(nameof(BackEnds))]
    public void an_auto_saving_store_found_missing_is_created_so_only_the_first_start_reports_it(string backEnd)
    {
        using var context = new StoreTestContext();

        // With auto save on, this first opening writes the empty store at once. The second then
        // finds it, which leaves a single "No save file found" line.
        Open(backEnd, "inventory", autoSave: true);
        Open(backEnd, "inventory", autoSave: true);

        Assert.Single(Log.Lines, line => line.Message == "Ulmor : No save file found. Creating new one.");
    }

    [Fact]
    public void without_auto_save_nothing_is_written_until_save()
    {
        using var context = new StoreTestContext();
        var manual = Ulmor.PlayerPrefs("manual", null, autosave: false);
        var automatic = Ulmor.PlayerPrefs("automatic", null, autosave: true);

        // The same change goes to both stores, and only the auto-saving one reaches the
        // preferences before Save is called.
        manual.Set("a", 1);
        automatic.Set("a", 1);

        Assert.False(Prefs.HasKey("manual"));
        Assert.True(Prefs.HasKey("automatic"));
        manual.Save();
        Assert.True(Prefs.HasKey("manual"));
    }

    /// <summary>
    /// The first three cases damage the encrypted bytes themselves. The last two are encrypted
    /// properly, so decryption succeeds and it is the deserializer that has to refuse the content.
    /// The flipped byte is changed in a clone, which leaves the input array as it was.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedBlobs => new()
    {
        { "shorter than salt and IV", blob => blob[..40] },
        { "ciphertext not a multiple of the block", blob => blob[..^5] },
        { "flipped ciphertext byte", blob => { var copy = (byte[])blob.Clone(); copy[^1] ^= 0x5A; return copy; } },
        { "foreign stream", _ => Encryptor.Encrypt(NrbfWriterFixture.ForeignTypeStream) },
        { "not a stream at all", _ => Encryptor.Encrypt("hello, this is plain text"u8.ToArray()) },
    };

    [Theory]
    [MemberData(nameof(DamagedBlobs))]
    public void a_damaged_file_opens_empty_reports_corruption_and_is_kept_aside(string damage, Func<byte[], byte[]> corrupt)
    {
        using var context = new StoreTestContext();
        var path = UlmorUtils.GetPersistentPath("damaged");
        var good = Ulmor.PersistentPath("damaged", null, false);
        good.Set("level", 12UL);
        good.Save();
        // The damage starts from a real save, so each case differs from a readable blob only in
        // the way its label says.
        var bad = corrupt(File.ReadAllBytes(path));
        File.WriteAllBytes(path, bad);
        var errors = new List<UlmorError>();

        var store = (UlmorPersistentPath)Ulmor.PersistentPath("damaged", errors.Add, false);

        // Compared inside Assert.True so that a failure prints the damage label, which tells the
        // cases apart.
        Assert.True(errors.SequenceEqual([UlmorError.CorruptedFile]), damage);
        Assert.Empty(store.storedValues);
        // The bad bytes are moved, not copied: they are found unchanged under CorruptPath, and
        // nothing is left at the store's own path.
        Assert.Equal(bad, File.ReadAllBytes(store.CorruptPath));
        Assert.False(File.Exists(path));
        Assert.True(Log.Contains(PlatformLogLevel.Error, "Error raised at deserialization process "));
    }

    [Fact]
    public void a_damaged_file_falls_back_to_the_previous_save_kept_as_backup()
    {
        using var context = new StoreTestContext();
        var store = (UlmorPersistentPath)Ulmor.PersistentPath("progress", null, false);
        store.Set("level", 4UL);
        store.Save();
        // A second save is needed, because it is what turns the first one into the backup. The
        // file then holds 5 and the backup 4.
        store.Set("level", 5UL);
        store.Save();
        File.WriteAllBytes(store.FilePath, new byte[100]);
        var errors = new List<UlmorError>();

        var reopened = Ulmor.PersistentPath("progress", errors.Add, false);

        // The damage is reported even though the backup could be read, so a caller learns that the
        // latest save, level 5, was lost.
        Assert.Equal([UlmorError.CorruptedFile], errors);
        Assert.Equal(4UL, reopened.Get<ulong>("level"));
    }

    [Fact]
    public void a_kill_between_writing_and_renaming_leaves_the_previous_save()
    {
        using var context = new StoreTestContext();
        var store = (UlmorPersistentPath)Ulmor.PersistentPath("crash", null, false);
        store.Set("coins", 100);
        // From here the real file holds a complete save. A save writes to the temporary file first
        // and then renames it, so an interrupted write leaves this one untouched.
        store.Save();
        // The process died after writing part of the next blob to the temporary file.
        File.WriteAllBytes(AtomicFile.TempPathFor(store.FilePath), new byte[17]);

        var reopened = Ulmor.PersistentPath("crash", null, false);

        Assert.Equal(100, reopened.Get<int>("coins"));
    }

    /// <summary>
    /// The first text fails while it is being decoded. The second is valid base64 but gives only
    /// three bytes, too few for the salt and the initialization vector.
    /// </summary>
    [Theory]
    [InlineData("this is not base64!")]
    [InlineData("AAAA")]
    public void unreadable_preference_text_opens_empty_and_is_kept_aside(string text)
    {
        using var context = new StoreTestContext();
        Prefs.SetString("blob", text);
        var errors = new List<UlmorError>();

        var store = (UlmorPlayerPrefs)Ulmor.PlayerPrefs("blob", errors.Add, false);

        Assert.Equal([UlmorError.CorruptedFile], errors);
        Assert.Empty(store.storedValues);
        // The original text is kept as it was under a second key, so the unreadable data is not
        // lost.
        Assert.Equal(text, Prefs.GetString(store.CorruptKey));
    }

    [Fact]
    public void a_store_written_with_another_pass_phrase_cannot_be_read()
    {
        using var context = new StoreTestContext();
        UlmorSettings.PassPhrase = "another-pass-phrase";
        var store = Ulmor.PlayerPrefs("secret", null, false);
        store.Set("coins", 9);
        store.Save();
        // Puts the usual pass phrase back after the save, so the reopening derives a different key
        // from the one the blob was written with.
        UlmorSettings.Reset();
        var errors = new List<UlmorError>();

        var reopened = Ulmor.PlayerPrefs("secret", errors.Add, false);

        Assert.Equal([UlmorError.CorruptedFile], errors);
        Assert.False(reopened.Has("coins"));
    }

    [Fact]
    public void the_pass_phrase_is_the_environments_else_the_settings_assets_and_without_one_the_store_reports_an_error()
    {
        using var context = new StoreTestContext();
        // Environment variables belong to the whole process, so the value is remembered here and
        // restored in the finally block. Otherwise later tests would run without their pass
        // phrase.
        var shipped = Environment.GetEnvironmentVariable(UlmorSettings.PassPhraseVariable);
        try
        {
            // Setting a variable to null removes it, which leaves the settings asset as the only
            // source.
            Environment.SetEnvironmentVariable(UlmorSettings.PassPhraseVariable, null);
            Platform.Resources.ResourceCatalog.Register("Config/" + nameof(UlmorConfig), () => new UlmorConfig { passPhrase = "from-the-asset" });
            Assert.Equal("from-the-asset", UlmorSettings.PassPhrase);

            Environment.SetEnvironmentVariable(UlmorSettings.PassPhraseVariable, "from-the-environment");
            // Reset follows the change so that the next read looks the phrase up again. The asset
            // is still registered at this point, so the result shows that the environment goes
            // first.
            UlmorSettings.Reset();
            Assert.Equal("from-the-environment", UlmorSettings.PassPhrase);

            Environment.SetEnvironmentVariable(UlmorSettings.PassPhraseVariable, null);
            Platform.Resources.ResourceCatalog.Register("Config/" + nameof(UlmorConfig), () => new UlmorConfig());
            UlmorSettings.Reset();
            var errors = new List<UlmorError>();
            var store = Ulmor.PlayerPrefs("unkeyed", errors.Add, false);
            store.Set("coins", 9);
            store.Save();

            // From opening to saving there is one error in all, nothing reaches the preferences,
            // and the log names the variable that has to be set.
            Assert.Equal([UlmorError.CorruptedFile], errors);
            Assert.False(Prefs.HasKey("unkeyed"));
            Assert.Contains(Log.Lines, line => line.Level == PlatformLogLevel.Error && line.Message.Contains(UlmorSettings.PassPhraseVariable, StringComparison.Ordinal));
            // The phrase itself must not appear in the log. The check needs the variable to be set
            // for the test run, because Contains throws on null.
            Assert.DoesNotContain(Log.Lines, line => line.Message.Contains(shipped!, StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable(UlmorSettings.PassPhraseVariable, shipped);
            UlmorSettings.Reset();
        }
    }

    [Fact]
    public void a_value_that_cannot_be_serialized_writes_nothing_and_keeps_the_previous_copy()
    {
        using var context = new StoreTestContext();
        var store = Ulmor.PlayerPrefs("keep", null, false);
        store.Set("coins", 3);
        store.Save();
        var saved = Prefs.GetString("keep");
        var errors = new List<UlmorError>();
        // The callback is attached after the good save, so the list holds only what the failing
        // one reports.
        store.ErrorCallback = errors.Add;

        // A plain object is not a type the serializer can write. One such value stops the whole
        // save, so the stored text stays exactly the same and coins keeps its earlier copy.
        store.Set("socket", new object());
        store.Save();

        Assert.Equal([UlmorError.CorruptedFile], errors);
        Assert.Equal(saved, Prefs.GetString("keep"));
        Assert.True(Log.Contains(PlatformLogLevel.Error, "Error raised at serialization process "));
    }

    [Fact]
    public void zero_bytes_after_the_end_record_are_ignored()
    {
        using var context = new StoreTestContext();
        var stream = UlmorUtils.Serialize(new Dictionary<string, object> { ["coins"] = 12 });
        // The 64 zero bytes are added before the encryption, so they are still there after
        // decrypting and the reader has to stop at the end record by itself.
        Prefs.SetString("padded", Convert.ToBase64String(Encryptor.Encrypt([.. stream, .. new byte[64]])));

        var store = Ulmor.PlayerPrefs("padded", null, false);

        Assert.Equal(12, store.Get<int>("coins"));
    }

    /// <summary>
    /// Guards the stored format: a blob saved earlier must stay readable, so a change that breaks
    /// this test would also make existing saves unreadable.
    /// </summary>
    [Fact]
    public void the_committed_fixture_blob_still_reads()
    {
        using var context = new StoreTestContext();
        Prefs.SetString("fixture", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Support", "Storage", "Fixtures", "fixture.ulmor.txt")).Trim());

        var store = Ulmor.PlayerPrefs("fixture", null, false);

        // Sorted by key with ordinal comparison, so the check does not depend on the dictionary's
        // order. The values are compared as objects, which makes their types count: 7UL would not
        // equal an int 7.
        Assert.Equal(
            [("AppVersion", (object)"1.0.0"), ("FirstSession", false), ("Level", 7UL), ("Remote", 0.75)],
            store.storedValues.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => (pair.Key, pair.Value)));
    }

    /// <summary>
    /// The path is the folder, the separator, the id and ".ulmor". Changing any part of it would
    /// leave existing files unfound.
    /// </summary>
    [Fact]
    public void a_file_store_lives_in_the_persistent_folder_under_its_id()
    {
        using var context = new StoreTestContext();

        Assert.Equal(
            AppFolders.PersistentDataPath + Path.DirectorySeparatorChar + "playerData.ulmor",
            UlmorUtils.GetPersistentPath("playerData"));
    }
}
