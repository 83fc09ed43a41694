/*
 * Exercises the promotion module from start to click: caching pictures and videos, cleaning up
 * stale files, falling back to shipped pictures, picking promotions, opening links and migrating
 * old stored data. A test registers promotions and fills _served, then calls Start or an Ibbet
 * method and steps time so that pending work can finish. The responder records addresses in
 * _requested, which lets tests prove that something was not downloaded. Cached files live in
 * PromoFileCache.Folder while their address-to-path maps are stored in Prefs, so Restart keeps
 * both and resets the rest.
 */
using DorizoObjects.Tests.Foundation;
using DorizoObjects.Tests.Promotions;
using KelvoraGames.Framework;
using KelvoraGames.IbbetModule;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Diagnostics;
using Platform.Storage;
using Platform.Testing;
using Platform.Timing;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

public sealed class IbbetTests : FoundationTest
{
    /// <summary>
    /// Answers by full address; an address without an entry gets a 404.
    /// </summary>
    private readonly Dictionary<string, WebResult> _served = [];
    private readonly List<string> _requested = [];
    private readonly List<Uri> _opened = [];
    private readonly List<InitializationResult> _results = [];
    private readonly IPreferenceStore _preferences;

    public IbbetTests()
    {
        // The store is remembered because Restart resets the platform and must put the same
        // preferences back.
        _preferences = Prefs.Store;
        AppFolders.StreamingAssetsPath = Path.Combine(DataRoot, "content");
        Serve();
    }

    private static string CacheFolder => PromoFileCache.Folder;

    /// <summary>
    /// The first start caches a.png and fails on b.png, yet still reports Initialized. After the
    /// restart only b.png is requested, because a.png is found through the stored data.
    /// </summary>
    [Fact]
    public void a_failed_download_is_not_cached_and_is_tried_again_at_the_next_start()
    {
        Register(("game1", PromoFixture.Promo("Game", "a.png", "b.png")));
        _served[PromoFixture.Host + "a.png"] = WebResult.Success(PromoFixture.Png(4, 2));
        _served[PromoFixture.Host + "b.png"] = WebResult.Failure("HTTP 404 Not Found", 404);

        Start();

        Assert.Equal([InitializationResult.Initialized], _results);
        Assert.Equal([PromoFixture.Host + "a.png"], Ibbet.Data.images.Keys);
        Assert.Equal(PromoFixture.Png(4, 2), File.ReadAllBytes(Ibbet.Data.images[PromoFixture.Host + "a.png"]));
        Assert.Contains(Lines, line => line.Contains("Download of " + PromoFixture.Host + "b.png failed", StringComparison.Ordinal));

        _served[PromoFixture.Host + "b.png"] = WebResult.Success(PromoFixture.Png(2, 2));
        Restart();
        // The configuration does not survive Restart, so the promotions are registered again
        // before the second start.
        Register(("game1", PromoFixture.Promo("Game", "a.png", "b.png")));
        Start();

        Assert.Equal([PromoFixture.Host + "b.png"], _requested);
        Assert.Equal([PromoFixture.Host + "a.png", PromoFixture.Host + "b.png"], Ibbet.Data.images.Keys.Order());
        // The stored map must equal the one in memory, otherwise the next start would download the
        // pictures again.
        Assert.Equal(ModuleData.FromJson(Prefs.GetString(Ibbet.DataKey)).images, Ibbet.Data.images);
    }

    /// <summary>
    /// Both promotions share one address, so the second finds the download under way and skips it,
    /// which the log line confirms.
    /// </summary>
    [Fact]
    public void the_same_address_in_two_promotions_is_downloaded_once()
    {
        Register(("game1", PromoFixture.Promo("One", "shared.png")), ("game2", PromoFixture.Promo("Two", "shared.png")));
        _served[PromoFixture.Host + "shared.png"] = WebResult.Success(PromoFixture.Png(2, 2));

        Start();

        Assert.Equal([PromoFixture.Host + "shared.png"], _requested);
        Assert.Contains(Lines, line => line.Contains("Already downloading, skipping... (" + PromoFixture.Host + "shared.png)", StringComparison.Ordinal));
    }

    /// <summary>
    /// With "kept.png" listed, only that picture's entry remains. An empty address in the list
    /// suspends the picture clean-up, so all three entries stay, while the unlisted video is
    /// deleted in both rows.
    /// </summary>
    [Theory]
    [InlineData("kept.png", false)]
    [InlineData("", true)]
    public void a_start_deletes_the_cached_files_of_promotions_that_are_gone_unless_an_empty_address_is_listed(string listed, bool goneKept)
    {
        var gone = CachedFile("gone");
        var goneVideo = CachedFile("gone-video.mp4");
        var kept = CachedFile("kept");
        // This file lies outside the cache folder although the stored map names it. Dropping its
        // entry must not delete the file, since stored paths could otherwise remove the player's
        // data.
        var outside = Path.Combine(DataRoot, "save.dat");
        File.WriteAllText(outside, "the player's save");
        var data = new ModuleData();
        data.images[PromoFixture.Host + "gone.png"] = gone;
        data.images[PromoFixture.Host + "kept.png"] = kept;
        data.images[PromoFixture.Host + "tampered.png"] = outside;
        data.videos[PromoFixture.Host + "gone.mp4"] = goneVideo;
        Prefs.SetString(Ibbet.DataKey, data.ToJson());
        // Marks the migration as done, so the start works on the data exactly as stored here.
        MigrateToPersistentData.Done = true;
        Register(("game1", PromoFixture.Promo("Game", "kept.png", listed)));

        Start();

        Assert.Equal(goneKept, File.Exists(gone));
        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(goneVideo));
        Assert.Empty(Ibbet.Data.videos);
        Assert.True(File.Exists(outside));
        Assert.Equal(goneKept ? 3 : 1, Ibbet.Data.images.Count);
        Assert.Empty(_requested);
    }

    /// <summary>
    /// The picture request stays unanswered for 11 seconds, by which time the start has timed out.
    /// The answer then arrives and is still stored for a later start, but it does not turn the
    /// failed start into a success.
    /// </summary>
    [Fact]
    public void the_time_out_fails_the_start_and_the_late_downloads_still_fill_the_cache()
    {
        Register(("game1", PromoFixture.Promo("Game", "slow.png")));
        var slow = new TaskCompletionSource<WebResult>();
        WebRequests.Responder = (_, _) => slow.Task;

        Start(seconds: 11f);
        slow.SetResult(WebResult.Success(PromoFixture.Png(2, 2)));
        StepFor(1f, 0.1f);

        Assert.Equal([InitializationResult.FailedToInitialize], _results);
        Assert.Contains(Lines, line => line.Contains("Timeout", StringComparison.Ordinal));
        Assert.Single(ModuleData.FromJson(Prefs.GetString(Ibbet.DataKey)).images);
        Assert.False(Ibbet.CanShowCrossPromo);
    }

    [Fact]
    public void a_promotion_without_a_list_of_image_addresses_fails_the_start()
    {
        var promo = PromoFixture.Promo("Game", "a.png");
        // One missing list is enough: the start fails even though the promotion's other image
        // lists are left as they were.
        promo.lrImages = null;
        Register(("game1", promo));

        Start();

        Assert.Equal([InitializationResult.FailedToInitialize], _results);
        Assert.Contains(Lines, line => line.Contains("Promotion game1 lacks a list of image urls.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rejected rows cover path separators, a trailing line break, sixteen letters after the
    /// dot and an empty text. The line break matters because a .NET pattern ending in $ would
    /// accept it. A rejected extension does not stop the download; the file is saved without one.
    /// </summary>
    [Theory]
    [InlineData(".mp4", ".mp4")]
    [InlineData("/../../x", "")]
    [InlineData(".mp4\n", "")]
    [InlineData(".toolongextension", "")]
    [InlineData("", "")]
    public void a_downloaded_video_takes_its_extension_only_when_it_is_a_dot_and_up_to_ten_letters_or_digits(string extension, string expected)
    {
        var promo = VideoPromo(extension);
        Register(("game1", promo));
        _served[promo.videoUrl] = WebResult.Success([1, 2, 3]);

        var download = Ibbet.DownloadVideo(promo)!;
        // A second call while the download runs returns the same object, so two callers share one
        // request.
        Assert.Same(download, Ibbet.DownloadVideo(promo));
        StepFor(0.2f, 0.05f);

        var path = download.Path!;
        Assert.Equal(CacheFolder, Path.GetDirectoryName(path));
        // For ".mp4" the name has 36 + 4 = 40 characters, and for a refused extension just 36.
        Assert.Equal(36 + expected.Length, Path.GetFileName(path).Length);
        Assert.EndsWith(expected, path, StringComparison.Ordinal);
        Assert.Equal(path, Ibbet.GetVideoPath(promo));
        // Null here means there is nothing left to download, as the video is already cached.
        Assert.Null(Ibbet.DownloadVideo(promo));
        Assert.Equal(path, ModuleData.FromJson(Prefs.GetString(Ibbet.DataKey)).videos[promo.videoUrl]);
    }

    [Fact]
    public void a_failed_video_download_leaves_no_video_and_may_be_started_again()
    {
        var promo = VideoPromo(".mp4");
        Register(("game1", promo));
        _served[promo.videoUrl] = WebResult.Failure("HTTP 503 Service Unavailable", 503);

        var first = Ibbet.DownloadVideo(promo)!;
        StepFor(0.2f, 0.05f);

        Assert.True(first.IsDone);
        Assert.Null(first.Path);
        Assert.Null(Ibbet.GetVideoPath(promo));
        // A finished but failed download must not be handed out again, or the video could not be
        // retried before a restart.
        Assert.NotSame(first, Ibbet.DownloadVideo(promo));
    }

    [Theory]
    [InlineData("https://publisher.example/v.mp4", false)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("/etc/passwd", true)]
    public void only_web_addresses_are_downloaded(string videoUrl, bool refused)
    {
        var promo = VideoPromo(".mp4");
        promo.videoUrl = videoUrl;
        Register(("game1", promo));
        // Even the refused addresses have a successful answer waiting, so an empty _requested
        // proves they were stopped before any request was made.
        _served[videoUrl] = WebResult.Success([1]);

        var download = Ibbet.DownloadVideo(promo)!;
        StepFor(0.2f, 0.05f);

        // A refusal still returns a download object, and its Path stays null.
        Assert.Equal(refused, download.Path is null);
        Assert.Equal(refused ? 0 : 1, _requested.Count);
    }

    /// <summary>
    /// The picture is found with or without its extension. Relative paths that climb out of the
    /// folder and absolute paths give null.
    /// </summary>
    [Theory]
    [InlineData("Promos/game", true)]
    [InlineData("Promos/game.png", true)]
    [InlineData("../outside", false)]
    [InlineData("/etc/hostname", false)]
    public void the_shipped_picture_is_read_only_from_inside_the_resources_folder(string localImagePath, bool found)
    {
        ShipFile(Path.Combine("Resources", "Promos", "game.png"), PromoFixture.Png(6, 3));
        // This picture really exists one level above Resources, so the null for "../outside" comes
        // from the folder check and not from a missing file.
        ShipFile("outside.png", PromoFixture.Png(6, 3));
        var promo = PromoFixture.Promo("Game");
        promo.localImagePath = localImagePath;

        var texture = Ibbet.LoadLocalImage(promo);

        Assert.Equal(found, texture is not null);
        if (texture is not null)
            Assert.Equal((6, 3), (texture.Width, texture.Height));
    }

    /// <summary>
    /// No video file is written here, so the path is returned without checking that it exists. An
    /// empty path or one that leaves the folder gives null.
    /// </summary>
    [Theory]
    [InlineData("Videos/game.mp4", true)]
    [InlineData("../../game.mp4", false)]
    [InlineData("", false)]
    public void the_shipped_video_path_stays_inside_the_streaming_assets_folder(string localVideoPath, bool given)
    {
        var promo = VideoPromo(".mp4");
        promo.localVideoPath = localVideoPath;

        var path = Ibbet.GetLocalVideoPath(promo);

        Assert.Equal(given, path == Path.Combine(AppFolders.StreamingAssetsPath, "Videos", "game.mp4"));
        Assert.Equal(given, path is not null);
    }

    /// <summary>
    /// The index selects an address set up below: 0 is a good cached picture, 1 an empty address, 2
    /// an address that was never cached, 3 an empty file and 4 a file that is no picture. Index 5
    /// is past the end and leads to a random pick.
    /// </summary>
    [Theory]
    [InlineData(0, "cached", null)]
    [InlineData(5, "cached", "imageUrls has less elements than 5. Random index will be used instead.")]
    [InlineData(1, "local", "imageUrl is invalid for index 1. Local image will be used instead.")]
    [InlineData(2, "local", "imagePath is invalid. Local image will be used instead.")]
    [InlineData(3, "local", "File is invalid. Local image will be used instead.")]
    [InlineData(4, "local", "File is not a picture. Local image will be used instead.")]
    public void a_picture_that_cannot_be_loaded_from_the_cache_gives_the_shipped_one(int index, string expected, string? warning)
    {
        ShipFile(Path.Combine("Resources", "Promos", "game.png"), PromoFixture.Png(6, 3));
        var promo = PromoFixture.Promo("Game", "cached.png", "", "missing.png", "empty.png", "text.png");
        promo.localImagePath = "Promos/game";
        var data = Ibbet.Data;
        data.images[PromoFixture.Host + "cached.png"] = CachedFile("cached", PromoFixture.Png(8, 8));
        data.images[PromoFixture.Host + "empty.png"] = CachedFile("empty", []);
        data.images[PromoFixture.Host + "text.png"] = CachedFile("text", "not a picture"u8.ToArray());
        // With a single address left, the random pick can only be the cached picture, which makes
        // the outcome predictable.
        if (index == 5)
            promo.mrImages = [PromoFixture.Host + "cached.png"];

        var texture = Ibbet.LoadImage(promo, Resolution.MediumResolution, index)!;

        // The width tells the source: the cached picture is 8 wide and the shipped one 6.
        Assert.Equal(expected == "cached" ? 8 : 6, texture.Width);
        if (warning is not null)
            Assert.Contains(Lines, line => line.Contains(warning, StringComparison.Ordinal));
    }

    /// <summary>
    /// A null title means that either promotion is acceptable, because the pick is random; the
    /// logged warning then shows which fallback was taken.
    /// </summary>
    [Theory]
    [InlineData("mapped", "two", "Two", null)]
    [InlineData("mapped", "three", null, "No promotion data found for three. Selecting random.")]
    [InlineData("mapped", "", null, "Invalid map. Selecting random.")]
    [InlineData("pinned", "two", "Two", null)]
    [InlineData("pinned", "", null, "PinnedPromoId is invalid! Selecting random.")]
    [InlineData("pinned", "three", null, "No promotion data found for pinned promo id three. Selecting random.")]
    public void a_pick_by_a_key_that_names_no_promotion_gives_a_random_one(string pick, string key, string? title, string? warning)
    {
        var config = Register(("one", PromoFixture.Promo("One")), ("two", PromoFixture.Promo("Two")));
        // Mapped rows set the pinned id too, but it plays no part in them because GetMappedPromo
        // is given the key directly.
        config.CrossPromoData!.PinnedPromoId = key;

        var promo = pick == "mapped" ? Ibbet.GetMappedPromo(key) : Ibbet.GetPinnedPromo();

        Assert.Contains(promo!.title, title is null ? new[] { "One", "Two" } : [title]);
        if (warning is not null)
            Assert.Contains(Lines, line => line.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void picks_without_promotions_give_none()
    {
        // An empty set of promotions and missing promotion data are separate cases with their own
        // log messages. Both give null instead of throwing.
        var config = Register();

        Assert.Null(Ibbet.GetRandomPromo());
        config.CrossPromoData = null;
        Assert.Null(Ibbet.GetPinnedPromo());
        Assert.Null(Ibbet.GetMappedPromo("one"));

        Assert.Contains(Lines, line => line.Contains("PromoData is empty!", StringComparison.Ordinal));
        Assert.Contains(Lines, line => line.Contains("PromoData is null!", StringComparison.Ordinal));
    }

    /// <summary>
    /// While the impression is unanswered the store link waits and the second click is ignored. A
    /// failed impression still lets the link open, and a click made after that starts a new round,
    /// giving two opened links.
    /// </summary>
    [Fact]
    public void a_click_sends_the_impression_then_opens_the_store_link_once_for_clicks_while_it_runs()
    {
        var promo = PromoFixture.Promo("Game");
        var impression = new TaskCompletionSource<WebResult>();
        WebRequests.Responder = (uri, _) =>
        {
            _requested.Add(uri.AbsoluteUri);
            return impression.Task;
        };

        Ibbet.Click(promo);
        Ibbet.Click(promo);
        StepFor(0.2f, 0.05f);
        Assert.Empty(_opened);
        impression.SetResult(WebResult.Failure("HTTP 500", 500));
        StepFor(0.2f, 0.05f);

        Assert.Equal([promo.impressionUrl], _requested);
        Assert.Equal([new Uri(promo.clickUrl)], _opened);
        Ibbet.Click(promo);
        StepFor(0.2f, 0.05f);
        Assert.Equal(2, _opened.Count);
    }

    /// <summary>
    /// The two addresses are checked separately: a refused impression address does not stop the
    /// store link, and a refused store address does not stop the impression request.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hosts", "https://store.example/game", true)]
    [InlineData("", "https://store.example/game", true)]
    [InlineData("https://publisher.example/i", "file:///etc/passwd", false)]
    [InlineData("https://publisher.example/i", "xdg-open; rm -rf ~", false)]
    public void a_click_requests_and_opens_only_web_addresses(string impressionUrl, string clickUrl, bool opened)
    {
        var promo = new KelvoraGames.IbbetModule.CrossPromo { title = "Game", impressionUrl = impressionUrl, clickUrl = clickUrl };
        _served["https://publisher.example/i"] = WebResult.Success([]);

        Ibbet.Click(promo);
        StepFor(0.2f, 0.05f);

        Assert.Equal(opened, _opened.Count == 1);
        Assert.Equal(impressionUrl.StartsWith("https:", StringComparison.Ordinal) ? 1 : 0, _requested.Count);
        // The second click shows that the first has finished in each row. Where the impression
        // address is valid the count rises from 1 to 2, even if no link was opened.
        Ibbet.Click(promo);
        StepFor(0.2f, 0.05f);
        Assert.Equal(impressionUrl.StartsWith("https:", StringComparison.Ordinal) ? 2 : 0, _requested.Count);
    }

    /// <summary>
    /// On this platform, with both an app id and a deep link set, the store link is withheld, but
    /// the impression is still sent.
    /// </summary>
    [Fact]
    public void an_iphone_with_the_games_deep_link_and_app_id_opens_no_store_link()
    {
        PlatformIdentity.Current = DevicePlatform.IPhonePlayer;
        var promo = PromoFixture.Promo("Game");
        promo.iosAppID = 12;
        promo.iosDeeplinkUrl = "game://open";
        _served[promo.impressionUrl] = WebResult.Success([]);

        Ibbet.Click(promo);
        StepFor(0.2f, 0.05f);

        Assert.Empty(_opened);
        Assert.Single(_requested);
    }

    /// <summary>
    /// The old form is one flat pair of key and value lists. Lists of equal length become the
    /// picture map, while two keys with one value cannot be paired and give empty data. With
    /// nothing stored, the migration is still marked as done.
    /// </summary>
    [Theory]
    [InlineData("{\"m_keys\":[\"https://a\"],\"m_values\":[\"/data/a\"]}", true)]
    [InlineData("{\"m_keys\":[\"https://a\",\"https://b\"],\"m_values\":[\"/data/a\"]}", false)]
    [InlineData("", false)]
    public void the_migration_moves_the_old_single_map_into_the_pictures_once(string stored, bool moved)
    {
        if (stored.Length > 0)
            Prefs.SetString(Ibbet.DataKey, stored);

        Migrations.Apply();

        Assert.True(MigrateToPersistentData.Done);
        var data = ModuleData.FromJson(Prefs.GetString(Ibbet.DataKey));
        Assert.Equal(moved ? ["https://a"] : [], data.images.Keys);
        Assert.Empty(data.videos);
        // Data already in the new form must come through unchanged even if the done flag is lost
        // and the migration runs again.
        var newForm = new ModuleData { images = { ["https://c"] = "/data/c" } }.ToJson();
        Prefs.SetString(Ibbet.DataKey, newForm);
        MigrateToPersistentData.Done = false;
        Migrations.Apply();
        Assert.Equal(newForm, Prefs.GetString(Ibbet.DataKey));
    }

    [Fact]
    public void the_debug_json_writes_the_promotions_in_the_stored_map_form()
    {
        var config = Register(("one", PromoFixture.Promo("One")));
        config.CrossPromoData!.PinnedPromoId = "one";

        var json = IbbetDebugger.PromoDataJson(Ibbet.CrossPromoData);

        // Only the beginning is compared, which fixes the key and value list layout and the field
        // order without tying the test to the rest of the promotion's fields.
        Assert.StartsWith("{\"PinnedPromoId\":\"one\",\"Promos\":{\"m_keys\":[\"one\"],\"m_values\":[{\"title\":\"One\"", json, StringComparison.Ordinal);
    }

    private static IbbetConfig Register(params (string Key, KelvoraGames.IbbetModule.CrossPromo Promo)[] promos) => PromoFixture.Register(promos);

    private static KelvoraGames.IbbetModule.CrossPromo VideoPromo(string extension)
    {
        var promo = PromoFixture.Promo("Game");
        // The address itself has no extension, so the cached file's ending can come only from
        // remoteVideoExtension.
        promo.videoUrl = PromoFixture.Host + "video";
        promo.remoteVideoExtension = extension;
        return promo;
    }

    private void Serve()
    {
        WebRequests.Responder = (uri, _) =>
        {
            _requested.Add(uri.AbsoluteUri);
            // The answer is looked up when the request arrives, so tests may change _served after
            // this responder is installed.
            return Task.FromResult(_served.TryGetValue(uri.AbsoluteUri, out var result) ? result : WebResult.Failure("HTTP 404 Not Found", 404));
        };
        LinkOpener.Opener = _opened.Add;
    }

    /// <summary>
    /// Initializes Zephyrin before Ibbet and steps time in tenths of a second. Promotions and
    /// served answers must be in place before the call, and a test that waits for the time-out
    /// passes a longer duration.
    /// </summary>
    private void Start(float seconds = 1f)
    {
        Zephyrin.Instance.Initialize();
        Ibbet.Instance.Initialize();
        Ibbet.Instance.WhenReady(_results.Add);
        StepFor(seconds, 0.1f);
    }

    /// <summary>Everything but the preferences and the files starts again, as after the application was closed.</summary>
    private void Restart()
    {
        // The reset comes first because it would undo the settings below. The store, log, clock
        // and folders are then put back so that the next start sees the same saved data.
        PlatformTestReset.ResetAll();
        Prefs.Use(_preferences);
        PlatformLog.Sink = Log;
        WallClock.Provider = Clock;
        AppFolders.DataRoot = DataRoot;
        AppFolders.StreamingAssetsPath = Path.Combine(DataRoot, "content");
        // Clearing these lets assertions after the restart count only the second start; _served is
        // kept.
        _requested.Clear();
        _results.Clear();
        Serve();
    }

    /// <summary>
    /// Writes a file into the cache folder, with a single byte if no content is given so that it is
    /// not empty. Callers must add the returned path to a module data map themselves, as the file
    /// alone is not known to the module.
    /// </summary>
    private static string CachedFile(string name, byte[]? bytes = null)
    {
        Directory.CreateDirectory(CacheFolder);
        var path = Path.Combine(CacheFolder, name);
        File.WriteAllBytes(path, bytes ?? [1]);
        return path;
    }

    /// <summary>
    /// Places a file below the streaming assets folder, creating missing folders on the way. The
    /// caller includes "Resources" in the path for pictures that LoadLocalImage should find.
    /// </summary>
    private static void ShipFile(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(AppFolders.StreamingAssetsPath, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}
