using System.Collections;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;
using Platform.Video;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// Plays a promotion's video, looping, into a render texture shown by a raw image: the downloaded video when there is
/// one, else, while it is missing and the settings allow it, the one shipped with the app.
/// </summary>
public sealed class CrossPromoVideoView : Behaviour
{
    public RawImage? image;
    public VideoPlayer? videoPlayer;

    /// <summary>Playback is wanted: the video plays as soon as it is prepared.</summary>
    public bool play;

    public string videoPath = "";
    public RenderTexture? videoTexture;

    private bool _listening;

    /// <summary>Raised when the video is prepared and about to show.</summary>
    public event Action? VideoReady;

    /// <summary>Raised with the player's reason when the video cannot be played.</summary>
    public event Action<string>? VideoError;

    /// <summary>
    /// Starts the downloaded or the shipped video; false when neither can be played yet, and the caller downloads the
    /// remote one (also while the shipped one may not be used).
    /// </summary>
    public bool LoadVideo(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        if (Ibbet.GetVideoPath(promo) is { } downloaded)
            return PlayFrom(downloaded);
        if (Ibbet.Config?.UseLocalVideoWhileDownloading != true || string.IsNullOrWhiteSpace(promo.localVideoPath))
            return false;
        return Ibbet.GetLocalVideoPath(promo) is { } shipped && PlayFrom(shipped);
    }

    public void PrepareAndPlayVideo()
    {
        if (videoPlayer is not { } player)
            return;
        Listen();
        play = true;
        player.IsLooping = true;
        player.Url = videoPath;
        if (player.IsPrepared)
            player.Play();
        else
            player.Prepare();
    }

    public void Stop()
    {
        if (videoPlayer is not { } player)
            return;
        if (!player.IsPrepared)
            play = false;
        if (player.IsPlaying)
            player.Stop();
    }

    /// <summary>Waits for the promotion's video to download, then plays it unless playback is already wanted.</summary>
    public IEnumerator DownloadPrepareAndPlayRoutine(CrossPromo promo)
    {
        ArgumentNullException.ThrowIfNull(promo);
        yield return Ibbet.DownloadVideo(promo);
        if (play)
            yield break;
        if (Ibbet.GetVideoPath(promo) is { } downloaded)
            videoPath = downloaded;
        PrepareAndPlayVideo();
    }

    protected override void Awake() => Listen();

    protected override void OnDestroy()
    {
        if (_listening && videoPlayer is not null)
        {
            videoPlayer.PrepareCompleted -= OnPrepared;
            videoPlayer.ErrorReceived -= OnError;
        }
        videoTexture?.Release();
        videoTexture = null;
    }

    // Also before the view first wakes: a card may be loaded while its screen is still inactive.
    private void Listen()
    {
        if (_listening || videoPlayer is null)
            return;
        _listening = true;
        videoPlayer.PrepareCompleted += OnPrepared;
        videoPlayer.ErrorReceived += OnError;
    }

    private bool PlayFrom(string path)
    {
        videoPath = path;
        PrepareAndPlayVideo();
        return true;
    }

    private void OnPrepared(VideoPlayer player)
    {
        VideoReady?.Invoke();
        if (videoTexture is { } old && (old.Width != player.Width || old.Height != player.Height))
        {
            old.Release();
            videoTexture = null;
        }
        videoTexture ??= RuntimeTextures.CreateRenderTexture("CrossPromo video", player.Width, player.Height);
        if (image is not null)
            image.Texture = videoTexture;
        player.TargetTexture = videoTexture;
        if (play)
            player.Play();
    }

    private void OnError(VideoPlayer player, string message) => VideoError?.Invoke(message);
}
