namespace KelvoraGames.LumaroModule;

/// <summary>Takes a showing banner off screen while a full-screen ad is up and brings it back at the close.</summary>
internal sealed class BannerReturn
{
    /// <summary>Whether the banner was showing when the last full-screen ad appeared; kept until the next one.</summary>
    public bool WillHideBannerOnShown;

    public void OnShown()
    {
        WillHideBannerOnShown = Lumaro.Banner.IsShowing;
        if (WillHideBannerOnShown)
            Lumaro.Banner.Hide();
    }

    public void OnClosed()
    {
        if (WillHideBannerOnShown)
            Lumaro.Banner.Show(null);
    }
}
