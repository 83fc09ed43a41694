using System.Collections;
using KelvoraGames.Diagnostics;
using KelvoraGames.Framework;
using KelvoraGames.Managers;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.IbbetModule;

/// <summary>
/// A card that shows one promotion: its title and its picture or looping video, and a button that sends the click. It loads itself once
/// the module is ready, or, when set to load manually, once <see cref="Load"/> is called (at once when the module is
/// ready by then). Its content stays hidden while there is nothing to show.
/// </summary>
public sealed class CrossPromoCard : Behaviour
{
    public GameObject? content;
    public CrossPromoImageView? image;
    public CrossPromoVideoView? video;
    public Label? titleText;
    public Button? button;
    public Resolution resolution = Resolution.HighResolution;
    public bool loadManually;
    public bool showPinnedPromo;
    public bool playVideo;
    public string promoMap = "";
    public CrossPromo? crossPromo;
    public bool loaded;

    private Coroutine? downloadAndPlayVideoRoutine;
    private bool _subscribed;

    private static Logger Log => Logging.GetLogger(nameof(CrossPromoCard));

    public bool LoadManually => loadManually;

    public Resolution Resolution { get => resolution; set => resolution = value; }

    public bool ShowPinnedPromo { get => showPinnedPromo; set => showPinnedPromo = value; }

    public string PromoMap { get => promoMap; set => promoMap = value ?? ""; }

    public bool PlayVideo { get => playVideo; set => playVideo = value; }

    /// <summary>A manual card is cleared and loads as soon as the module is ready; any other card that has not loaded yet stops waiting.</summary>
    public void Load()
    {
        if (loadManually)
        {
            Clear();
            Subscribe();
            return;
        }
        if (!loaded)
            Unsubscribe();
    }

    protected override void Awake()
    {
        if (video is not null)
        {
            video.VideoReady += ShowContent;
            video.VideoError += OnVideoError;
        }
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable()
    {
        if (loaded)
            return;
        if (loadManually)
            content?.SetActive(false);
        else
            Subscribe();
    }

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        if (video is not null)
        {
            video.VideoReady -= ShowContent;
            video.VideoError -= OnVideoError;
        }
        button?.OnClick.RemoveListener(OnClick);
    }

    private void OnStateChanged(bool init, InitializationResult result)
    {
        if (result != InitializationResult.Initialized || !Ibbet.CanShowCrossPromo)
        {
            content?.SetActive(false);
            return;
        }
        LoadPromo();
    }

    private void LoadPromo()
    {
        crossPromo = showPinnedPromo ? Ibbet.GetPinnedPromo()
            : string.IsNullOrWhiteSpace(promoMap) ? Ibbet.GetRandomPromo()
            : Ibbet.GetMappedPromo(promoMap);
        if (crossPromo is null)
            return;
        loaded = true;
        if (titleText is not null)
            titleText.Text = crossPromo.title;
        if (playVideo)
            LoadVideo(crossPromo);
        else if (image?.LoadImage(crossPromo, resolution) == true)
            content?.SetActive(true);
    }

    // The content shows once the video is prepared.
    private void LoadVideo(CrossPromo promo)
    {
        if (video is null || video.LoadVideo(promo))
            return;
        StopDownload();
        downloadAndPlayVideoRoutine = DownloadThenLoadVideo(promo).Start();
    }

    // On the shared routine host: the win screen loads its cards while they are still inactive.
    private IEnumerator DownloadThenLoadVideo(CrossPromo promo)
    {
        yield return Ibbet.DownloadVideo(promo);
        yield return null;
        downloadAndPlayVideoRoutine = null;
        video?.LoadVideo(promo);
    }

    private void ShowContent() => content?.SetActive(true);

    private void OnVideoError(string message) => Log.Error(this, message);

    private void OnClick()
    {
        if (crossPromo is not null)
            Ibbet.Click(crossPromo);
    }

    private void Clear()
    {
        loaded = false;
        image?.Unload();
        StopDownload();
        Unsubscribe();
    }

    private void StopDownload()
    {
        downloadAndPlayVideoRoutine.Stop();
        downloadAndPlayVideoRoutine = null;
    }

    private void Subscribe()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        Ibbet.Instance.State.Subscribe(OnStateChanged);
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        Ibbet.Instance.State.Unsubscribe(OnStateChanged);
    }
}
