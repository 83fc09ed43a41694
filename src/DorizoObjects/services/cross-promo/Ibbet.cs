/*
 * Picks promotions for the cards and keeps a cache of their pictures and videos, held in _data as
 * remote address to file path and stored as JSON in the preferences. Initialize waits for
 * Zephyrin, then BeginStart restores the cache, prunes it and starts DownloadImages, which reports
 * Initialized once every picture download has ended. Videos are fetched only when DownloadVideo is
 * called. Both kinds go through DownloadFile and Fetch, which write the file first and then let a
 * callback enter it in _data. The picture loaders only read that cache and never download.
 */
using System.Collections;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using KelvoraGames.ZephyrinModule;
using Platform.Device;
using Platform.Rendering;
using Platform.Routines;
using Platform.Storage;
using Platform.Web;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// Promotes the publisher's other games. At start-up every promotion picture is downloaded into the cache folder
/// (only successful answers are kept; a failed one is tried again at the next start), and pictures and videos of
/// promotions that are gone are deleted. Cards pick promotions here, load their pictures from the cache with the
/// shipped picture as fallback, and send a click through the impression request to the store link.
/// </summary>
public sealed class Ibbet : Module<Ibbet, IbbetConfig, IbbetDebugger>
{
    public const string DataKey = "persistentData";

    /// <summary>
    /// Running video downloads by address. It lets a second request for the same video join the
    /// first; an entry leaves when its download finishes.
    /// </summary>
    private readonly Dictionary<string, PromoDownload> _videoDownloads = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept from Initialize because the result comes later, from BeginStart, from the end of
    /// DownloadImages or from OnTimeout.
    /// </summary>
    private Action<InitializationResult>? _setResult;
    /// <summary>
    /// Empty until BeginStart puts the stored cache in its place. That replaces the object, so read
    /// it through the field and don't hold on to a reference.
    /// </summary>
    private ModuleData _data = new();
    /// <summary>
    /// Set by Click and cleared by SendImpressionAndOpen once the impression has been dealt with,
    /// so quick taps cannot open the store several times.
    /// </summary>
    private bool _impressionInFlight;

    /// <summary>
    /// The configuration is registered through Zephyrin, which is why start-up reads the promotions
    /// only after Zephyrin is ready.
    /// </summary>
    public static new void Inject() => Inject(Zephyrin.RegisterConfig);

    public static CrossPromoData? CrossPromoData => Config?.CrossPromoData;

    /// <summary>
    /// The pattern is also false for a missing configuration and for a null Promos, so a true
    /// answer means there is at least one promotion to pick.
    /// </summary>
    public static bool CanShowCrossPromo => Instance.Ready && CrossPromoData?.Promos is { Count: > 0 };

    /// <summary>The cache as it stands: remote address to cached file, for pictures and for videos.</summary>
    public static ModuleData Data => Instance._data;

    private static KelvoraGames.Diagnostics.Logger Log => Instance.Logger;

    /// <summary>
    /// Next(Count) leaves out its upper bound: with 3 promotions it gives 0, 1 or 2. TryGetPromos
    /// has ruled out an empty set, and null means there is nothing to promote.
    /// </summary>
    public static CrossPromo? GetRandomPromo()
    {
        if (!TryGetPromos(out var promos))
            return null;
        return promos.GetAt(Random.Shared.Next(promos.Count)).Value;
    }

    /// <summary>
    /// An empty or unknown pinned key leads to a random promotion, so null comes back only when
    /// there are no promotions at all.
    /// </summary>
    public static CrossPromo? GetPinnedPromo()
    {
        if (!TryGetPromos(out var promos))
            return null;
        var key = CrossPromoData!.PinnedPromoId;
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("PinnedPromoId is invalid! Selecting random.");
            return GetRandomPromo();
        }
        if (promos.TryGetValue(key, out var pinned))
            return pinned;
        Log.Warning("No promotion data found for pinned promo id " + key + ". Selecting random.");
        return GetRandomPromo();
    }

    /// <summary>
    /// The map is looked up as a promotion key. An empty or unknown one leads to GetRandomPromo,
    /// which also covers a null or empty Promos by logging it and answering null.
    /// </summary>
    public static CrossPromo? GetMappedPromo(string? map)
    {
        if (CrossPromoData is not { } data)
        {
            Log.Error("PromoData is null!");
            return null;
        }
        if (string.IsNullOrEmpty(map))
        {
            Log.Warning("Invalid map. Selecting random.");
            return GetRandomPromo();
        }
        if (data.Promos?.TryGetValue(map, out var mapped) == true)
            return mapped;
        Log.Warning("No promotion data found for " + map + ". Selecting random.");
        return GetRandomPromo();
    }

    /// <summary>The cached picture at <paramref name="index"/> of the size class; every miss falls back to the shipped picture.</summary>
    public static Texture? LoadImage(CrossPromo promo, Resolution resolution, int index)
    {
        ArgumentNullException.ThrowIfNull(promo);
        var urls = promo.ImagesOf(resolution) ?? [];
        if (urls.Count == 0)
            return LocalInstead("imageUrls is empty! Local image will be used instead.", promo);
        // An index out of range is replaced, not refused: 5 in a list of 3 becomes a random 0 to
        // 2. The list is known to hold something here, so the draw has a valid range.
        if (index < 0 || index >= urls.Count)
        {
            Log.Warning($"imageUrls has less elements than {index}. Random index will be used instead.");
            index = Random.Shared.Next(urls.Count);
        }
        var url = urls[index];
        if (string.IsNullOrEmpty(url))
            return LocalInstead($"imageUrl is invalid for index {index}. Local image will be used instead.", promo);
        // An address without an entry is one whose download failed or has not ended yet.
        if (!Data.images.TryGetValue(url, out var path) || string.IsNullOrWhiteSpace(path))
            return LocalInstead("imagePath is invalid. Local image will be used instead.", promo);
        if (!File.Exists(path))
            return LocalInstead("File on \"" + path + "\" doesn't exist. Local image will be used instead.", promo);
        var bytes = ReadFile(path);
        if (bytes is not { Length: > 0 })
            return LocalInstead("File is invalid. Local image will be used instead.", promo);
        return Decode(bytes, promo.title, path) ?? LocalInstead("File is not a picture. Local image will be used instead.", promo);
    }

    /// <summary>
    /// The draw is over the listed addresses, not the cached ones, so drawing an uncached address
    /// gives the shipped picture.
    /// </summary>
    public static Texture? LoadRandomImage(CrossPromo promo, Resolution resolution)
    {
        ArgumentNullException.ThrowIfNull(promo);
        var urls = promo.ImagesOf(resolution) ?? [];
        if (urls.Count == 0)
            return LocalInstead("imageUrls is empty for " + resolution + ". Local image will be used instead.", promo);
        return LoadImage(promo, resolution, Random.Shared.Next(urls.Count));
    }

    /// <summary>The picture shipped with the app, a path under the resources folder (with or without ".png").</summary>
    public static Texture? LoadLocalImage(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (string.IsNullOrEmpty(promo.localImagePath))
        {
            Log.Error("localImagePath is invalid");
            return null;
        }
        // Resolve answers null for a path that leaves the resources folder, so a configured path
        // cannot reach other files.
        if (ShippedFile.Resolve(ShippedFile.ResourcesRoot, promo.localImagePath) is not { } file)
        {
            Log.Error("localImagePath " + promo.localImagePath + " is outside the resources folder");
            return null;
        }
        // The path is tried as written first: "promos/a" becomes "promos/a.png" only when no file
        // "promos/a" exists.
        var found = File.Exists(file) ? file : file + ".png";
        if (ReadFile(found) is not { Length: > 0 } bytes)
        {
            Log.Error("No shipped image at " + promo.localImagePath);
            return null;
        }
        return Decode(bytes, promo.title, found);
    }

    /// <summary>
    /// Answers a path only when the address is cached and its file is still on disk. On null,
    /// CrossPromoVideoView turns to the shipped video or tells its caller to download.
    /// </summary>
    public static string? GetVideoPath(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (string.IsNullOrWhiteSpace(promo.videoUrl))
        {
            Log.Error("No video promotion available for " + promo.title);
            return null;
        }
        if (!Data.videos.TryGetValue(promo.videoUrl, out var path))
        {
            Log.Error("Video path for " + promo.title + " is invalid.");
            return null;
        }
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Video path for " + promo.title + " is invalid");
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Error("Video file for " + promo.title + " doesn't exist");
            return null;
        }
        return path;
    }

    /// <summary>
    /// Only resolves the path and does not check that the file exists; a null means that no path is
    /// set or that it leaves the streaming-assets folder.
    /// </summary>
    public static string? GetLocalVideoPath(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (string.IsNullOrWhiteSpace(promo.localVideoPath))
        {
            Log.Error("No local video promotion available for " + promo.title);
            return null;
        }
        var path = ShippedFile.Resolve(AppFolders.StreamingAssetsPath, promo.localVideoPath);
        if (path is null)
            Log.Error("localVideoPath " + promo.localVideoPath + " is outside the streaming-assets folder");
        return path;
    }

    /// <summary>Starts the video's download; none when it is cached already, the running one when it is under way.</summary>
    public static PromoDownload? DownloadVideo(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (string.IsNullOrWhiteSpace(promo.videoUrl))
        {
            Log.Error("No video promotion available for " + promo.title);
            return null;
        }
        var module = Instance;
        var url = promo.videoUrl;
        if (module._data.videos.ContainsKey(url))
            return null;
        // A second caller gets the same download object and waits for the same file, so the video
        // is fetched once.
        if (module._videoDownloads.TryGetValue(url, out var running))
            return running;
        var extension = promo.remoteVideoExtension;
        // ".mp4" passes, "mp4" without its dot does not. An empty extension is accepted as it is,
        // and a bad one costs only the extension, not the download.
        if (!string.IsNullOrEmpty(extension) && !PromoFileCache.IsValidExtension(extension))
        {
            Log.Warning("remoteVideoExtension \"" + extension + "\" of " + promo.title + " is not a dot and up to ten letters or digits; the file gets none.");
            extension = "";
        }
        // Runs only after the file has been written. Videos arrive at any time after start-up, so
        // the cache is saved here at once, whereas pictures are saved together at the end of
        // DownloadImages.
        var download = module.DownloadFile(url, extension, path =>
        {
            module._data.videos[url] = path;
            module.Save();
        });
        module._videoDownloads[url] = download;
        // A failed download leaves no entry in _data.videos, so once this one is gone a later call
        // can try again.
        download.Finished += () => module._videoDownloads.Remove(url);
        return download;
    }

    /// <summary>Sends the impression request, then opens the store link; a click while one is under way is ignored.</summary>
    public static void Click(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        var module = Instance;
        if (module._impressionInFlight)
            return;
        module._impressionInFlight = true;
        module.Logger.Debug("Clicked cross promo link: " + promo.clickUrl + ". Sending impression...");
        // Without a running routine nothing would clear the flag, and every later click would be
        // ignored.
        if (module.SendImpressionAndOpen(promo).Start() is null)
            module._impressionInFlight = false;
    }

    /// <summary>
    /// Not being ready is only logged: BeginStart runs from WhenReady, because the promotions it
    /// reads are registered with Zephyrin.
    /// </summary>
    protected override void Initialize(Action<InitializationResult> setResult)
    {
        _setResult = setResult;
        var remoteSettings = Zephyrin.Instance;
        if (!remoteSettings.Ready)
            Logger.Warning("Zephyrin is required for Ibbet. Will continue after Zephyrin initialization");
        remoteSettings.WhenReady(_ => BeginStart());
    }

    private void BeginStart()
    {
        // Listening starts before the work does, and both ways out, the failure below and the end
        // of DownloadImages, must stop it again.
        TimeoutManager.Instance?.StartListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        // Applied before DataKey is read, so that the read sees the preferences as the migrations
        // leave them.
        Migrations.Apply();
        var stored = Prefs.GetString(DataKey);
        _data = string.IsNullOrWhiteSpace(stored) ? new ModuleData() : ModuleData.FromJson(stored);
        _videoDownloads.Clear();
        if (CollectImageUrls() is not { } urls)
        {
            TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
            _setResult?.Invoke(InitializationResult.FailedToInitialize);
            return;
        }
        PruneVideos();
        DownloadImages(urls).Start();
    }

    /// <summary>
    /// Gathers the addresses of all size classes, repeats included; DownloadImages drops the
    /// repeats. A single promotion with a null list makes the whole start fail, while an empty list
    /// is fine.
    /// </summary>
    private List<string>? CollectImageUrls()
    {
        if (CrossPromoData?.Promos is not { } promos)
        {
            Logger.Error("CrossPromoData is missing; there are no promotions to download.");
            return null;
        }
        var urls = new List<string>();
        foreach (var (key, promo) in promos)
        {
            if (promo?.hrImages is not { } high || promo.mrImages is not { } medium || promo.lrImages is not { } low)
            {
                Logger.Error("Promotion " + key + " lacks a list of image urls.");
                return null;
            }
            urls.AddRange(high);
            urls.AddRange(medium);
            urls.AddRange(low);
        }
        return urls;
    }

    private IEnumerator DownloadImages(List<string> urls)
    {
        PruneImages(urls);
        var pending = new List<PromoDownload>();
        // An address enters _data.images only when its download has succeeded, so this set is what
        // catches one listed twice, say as both high and medium resolution, while the first is
        // still running.
        var started = new HashSet<string>(StringComparer.Ordinal);
        foreach (var url in urls)
        {
            if (string.IsNullOrEmpty(url))
                Logger.Warning("Image url shouldn't be null or empty.");
            else if (_data.images.ContainsKey(url))
                Logger.Debug("Already downloaded, skipping... (" + url + ")");
            else if (!started.Add(url))
                Logger.Debug("Already downloading, skipping... (" + url + ")");
            else
                pending.Add(DownloadFile(url, "", path => _data.images[url] = path));
        }
        // IsDone covers failures too, so one dead address does not hold up the start. With nothing
        // pending the condition is true at once.
        yield return new WaitUntil(() => pending.TrueForAll(download => download.IsDone));
        TimeoutManager.Instance?.StopListeningForTimeout(TimeoutManager.InitializationContext, OnTimeout);
        // Also stores what PruneVideos and PruneImages removed, since neither of them saves.
        Save();
        _setResult?.Invoke(InitializationResult.Initialized);
    }

    // A promotion that still lists an empty address keeps every cached picture.
    private void PruneImages(List<string> urls)
    {
        if (urls.Exists(string.IsNullOrEmpty))
            return;
        var listed = urls.ToHashSet(StringComparer.Ordinal);
        Prune(_data.images, url => listed.Contains(url));
    }

    /// <summary>
    /// CollectImageUrls has returned a list by now, so CrossPromoData and its Promos are not null.
    /// Null promotions and blank addresses are skipped.
    /// </summary>
    private void PruneVideos()
    {
        var listed = CrossPromoData!.Promos.Values
            .Select(promo => promo?.videoUrl)
            .Where(url => !string.IsNullOrWhiteSpace(url))
            .ToHashSet(StringComparer.Ordinal);
        Prune(_data.videos, url => listed.Contains(url));
    }

    /// <summary>
    /// Removes each entry that keep rejects, along with its file. ToList fixes the set of entries
    /// first, because the loop changes the dictionary it came from.
    /// </summary>
    private void Prune(Dictionary<string, string> cache, Func<string, bool> keep)
    {
        foreach (var (url, path) in cache.Where(entry => !keep(entry.Key)).ToList())
        {
            cache.Remove(url);
            PromoFileCache.Delete(path, Logger);
        }
    }

    /// <summary>
    /// When the routine cannot start, the download is finished at once with null, so that nobody
    /// waits for it forever.
    /// </summary>
    private PromoDownload DownloadFile(string url, string extension, Action<string> onWritten)
    {
        var download = new PromoDownload(url);
        if (Fetch(download, extension, onWritten).Start() is null)
            download.Finish(null);
        return download;
    }

    /// <summary>
    /// Every way out calls Finish, with the path on success and null on failure, because
    /// DownloadImages waits for that.
    /// </summary>
    private IEnumerator Fetch(PromoDownload download, string extension, Action<string> onWritten)
    {
        var request = WebRequests.GetAsync(download.Url);
        yield return new WaitUntil(() => request.IsCompleted);
        // Result is read only after success, since it would throw otherwise. A cancelled request
        // has no exception, hence the fallback text.
        var result = request.IsCompletedSuccessfully ? request.Result : WebResult.Failure(request.Exception?.Message ?? "cancelled");
        if (!result.Succeeded)
        {
            Logger.Warning("Download of " + download.Url + " failed (" + result.Error + "); it is tried again at the next start.");
            download.Finish(null);
            yield break;
        }
        var path = PromoFileCache.NewPath(extension);
        if (!PromoFileCache.Write(path, result.Data, Logger))
        {
            download.Finish(null);
            yield break;
        }
        // The cache entry comes before Finish, so whoever waits for the download already finds the
        // file in _data.
        onWritten(path);
        download.Finish(path);
    }

    private IEnumerator SendImpressionAndOpen(CrossPromo promo)
    {
        if (LinkOpener.IsOpenable(promo.impressionUrl, out _))
        {
            var request = WebRequests.GetAsync(promo.impressionUrl);
            // Waits for the request to end but does not look at its outcome, so a failed
            // impression does not keep the player from the store.
            yield return new WaitUntil(() => request.IsCompleted);
            Logger.Debug("Impression sent: " + promo.impressionUrl + ". Opening " + promo.clickUrl + "...");
        }
        else
        {
            Logger.Warning("The impression url of " + promo.title + " is not an http or https address; no impression is sent. Opening " + promo.clickUrl + "...");
        }
        // Cleared before the routine branches, so that each way out leaves the button usable.
        _impressionInFlight = false;
        if (PlatformIdentity.IsIPhone && !string.IsNullOrEmpty(promo.iosDeeplinkUrl) && promo.iosAppID > 0)
            yield break;
        LinkOpener.OpenUrl(promo.clickUrl);
    }

    private void Save() => Prefs.SetString(DataKey, _data.ToJson());

    /// <summary>
    /// Reports failure but does not stop the downloads; when they end, DownloadImages still saves
    /// the cache and reports Initialized.
    /// </summary>
    private void OnTimeout()
    {
        Logger.Error("Timeout");
        _setResult?.Invoke(InitializationResult.FailedToInitialize);
    }

    /// <summary>
    /// On false, promos is null in spite of its type, so callers must test the answer before using
    /// it.
    /// </summary>
    private static bool TryGetPromos(out OrderedDictionary<string, CrossPromo> promos)
    {
        promos = null!;
        if (CrossPromoData is not { } data)
        {
            Log.Error("PromoData is null!");
            return false;
        }
        if (data.Promos is not { Count: > 0 } all)
        {
            Log.Error("PromoData is empty!");
            return false;
        }
        promos = all;
        return true;
    }

    /// <summary>
    /// The shared way out for each miss in the picture loaders; still null when the shipped picture
    /// cannot be loaded either.
    /// </summary>
    private static Texture? LocalInstead(string warning, CrossPromo promo)
    {
        Log.Warning(warning);
        return LoadLocalImage(promo);
    }

    /// <summary>
    /// Null stands for a missing or unreadable file. An empty file gives an empty array, which is
    /// why callers test for a length above 0.
    /// </summary>
    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error("Couldn't read " + path + ": " + exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Makes a new texture on each call, and the caller has to release it, as
    /// CrossPromoImageView.Unload does. Null when the bytes are not a readable picture.
    /// </summary>
    private static Texture? Decode(byte[] bytes, string title, string path)
    {
        if (!ImageDecoder.TryDecode(bytes, out var pixels, out var error))
        {
            Log.Warning("Couldn't read the picture " + path + ": " + error + ".");
            return null;
        }
        var texture = RuntimeTextures.CreateRenderTexture("CrossPromo " + title, pixels.Width, pixels.Height);
        texture.Write(pixels.Rgba, pixels.Width, pixels.Height);
        return texture;
    }
}
