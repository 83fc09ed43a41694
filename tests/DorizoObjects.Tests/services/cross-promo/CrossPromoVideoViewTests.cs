/*
 * Covers how a promotion card finds and plays its video: from an earlier download, from a file
 * shipped with the app, or by downloading it first. A placeholder decoder stands in for real
 * decoding, and the fake web responder serves a single video address while recording the requests.
 * Some tests go through a started module and an automatic card; others call the view of a manual
 * card directly, which isolates LoadVideo and the download routine from the card's own loading.
 */
using DorizoObjects.Tests.Foundation;
using DorizoObjects.Tests.Promotions;
using KelvoraGames.IbbetModule;
using KelvoraGames.Managers;
using KelvoraGames.ZephyrinModule;
using Platform.Storage;
using Platform.Video;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

public sealed class CrossPromoVideoViewTests : FoundationTest
{
    private const string VideoUrl = PromoFixture.Host + "promo.mp4";
    private readonly List<string> _requested = [];

    public CrossPromoVideoViewTests()
    {
        // Shipped videos are looked up below this folder, so it points into the test's own data
        // root, where VideoPromo writes them.
        AppFolders.StreamingAssetsPath = Path.Combine(DataRoot, "content");
        VideoDecoding.Decoder = new PlaceholderVideoDecoder();
        WebRequests.Responder = (uri, _) =>
        {
            _requested.Add(uri.AbsoluteUri);
            // The three bytes are no real video, which is enough because the placeholder decoder
            // is in use. Other addresses fail with 404.
            return Task.FromResult(uri.AbsoluteUri == VideoUrl ? WebResult.Success([1, 2, 3]) : WebResult.Failure("HTTP 404 Not Found", 404));
        };
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void a_video_card_without_a_downloaded_or_shipped_video_downloads_it_then_plays_it(bool useLocalVideoWhileDownloading)
    {
        // Nothing is shipped, so allowing the local video makes no difference: both runs must
        // request the address exactly once and then play the cached file.
        var promo = VideoPromo(shipped: false);
        PromoFixture.Register(("one", promo)).UseLocalVideoWhileDownloading = useLocalVideoWhileDownloading;
        StartModule();

        var card = PromoCards.Card(loadManually: false, playVideo: true);
        StepFor(0.5f, 0.1f);

        var view = card.video!;
        Assert.Equal([VideoUrl], _requested);
        Assert.Equal(Ibbet.GetVideoPath(promo), view.videoPath);
        Assert.True(card.content!.ActiveSelf);
        Assert.True(view.videoPlayer!.IsPlaying);
        Assert.Same(view.videoTexture, view.image!.Texture);
        // The texture takes its size from the decoded video, here the placeholder's square side.
        Assert.Equal((PlaceholderVideoDecoder.Side, PlaceholderVideoDecoder.Side), (view.videoTexture!.Width, view.videoTexture.Height));
    }

    /// <summary>
    /// A download wins regardless of the setting. Without one, the shipped file is used only if the
    /// setting allows it and the file exists, so (false, true, false) and (false, false, true) both
    /// give no video and an empty path.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "downloaded")]
    [InlineData(true, false, false, true, "downloaded")]
    [InlineData(false, true, true, true, "shipped")]
    [InlineData(false, true, false, false, "")]
    [InlineData(false, false, true, false, "")]
    public void a_video_loads_from_the_download_else_from_the_app_while_the_settings_allow_it(
        bool downloaded, bool useLocalVideoWhileDownloading, bool shipped, bool started, string source)
    {
        var promo = VideoPromo(shipped);
        PromoFixture.Register(("one", promo)).UseLocalVideoWhileDownloading = useLocalVideoWhileDownloading;
        var downloadedPath = Path.Combine(DataRoot, "downloaded.mp4");
        // The file is written in each row, but only the entry in Ibbet.Data.videos makes it count
        // as downloaded.
        File.WriteAllBytes(downloadedPath, [1]);
        if (downloaded)
            Ibbet.Data.videos[VideoUrl] = downloadedPath;
        var view = PromoCards.Card(loadManually: true, playVideo: true).video!;

        var result = view.LoadVideo(promo);
        StepFor(0.3f, 0.1f);

        Assert.Equal(started, result);
        var expected = source switch
        {
            "downloaded" => downloadedPath,
            "shipped" => Path.Combine(AppFolders.StreamingAssetsPath, "Videos", "promo.mp4"),
            _ => "",
        };
        Assert.Equal(expected, view.videoPath);
        Assert.Equal(started, view.videoPlayer!.IsPlaying);
        // LoadVideo only chooses among files already present; returning false must not start a
        // download.
        Assert.Empty(_requested);
    }

    [Fact]
    public void a_video_that_cannot_be_played_is_logged_with_the_card_and_its_content_stays_hidden()
    {
        var promo = VideoPromo(shipped: false);
        // The promotion names a shipped video that was never written, so playback fails. The
        // failure must be logged with the file name, and no download is attempted in its place.
        promo.localVideoPath = "Videos/missing.mp4";
        PromoFixture.Register(("one", promo));
        StartModule();

        var card = PromoCards.Card(loadManually: false, playVideo: true);
        StepFor(0.5f, 0.1f);

        Assert.False(card.content!.ActiveSelf);
        Assert.Contains(Lines, line => line.Contains("[CROSSPROMOCARD]", StringComparison.Ordinal) && line.Contains("missing.mp4", StringComparison.Ordinal));
        Assert.Empty(_requested);
    }

    [Fact]
    public void the_download_routine_plays_the_downloaded_video_unless_playback_is_already_wanted()
    {
        var promo = VideoPromo(shipped: false);
        PromoFixture.Register(("one", promo));
        var view = PromoCards.Card(loadManually: true, playVideo: true).video!;

        // The routine is started by hand on a manual card, so the download and playback below come
        // from it and not from the card's automatic loading.
        view.DownloadPrepareAndPlayRoutine(promo).Start();
        StepFor(0.5f, 0.1f);

        Assert.Equal(Ibbet.GetVideoPath(promo), view.videoPath);
        Assert.True(view.videoPlayer!.IsPlaying);
        view.Stop();
        Assert.False(view.videoPlayer.IsPlaying);
        // Stop halts the player but leaves the view's play flag set, so the flag alone does not
        // tell whether a video is running.
        Assert.True(view.play);
    }

    private static void StartModule()
    {
        Zephyrin.Instance.Initialize();
        Ibbet.Instance.Initialize();
        StepFor(0.5f, 0.1f);
    }

    private static CrossPromo VideoPromo(bool shipped)
    {
        var promo = PromoFixture.Promo("One");
        promo.videoUrl = VideoUrl;
        promo.remoteVideoExtension = ".mp4";
        // Without a shipped file localVideoPath keeps the fixture's value. With one, the path and
        // a one-byte file are set up together so that the lookup finds it.
        if (!shipped)
            return promo;
        promo.localVideoPath = "Videos/promo.mp4";
        var path = Path.Combine(AppFolders.StreamingAssetsPath, "Videos", "promo.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [1]);
        return promo;
    }
}
