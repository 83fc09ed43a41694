namespace Platform.Sdk.Ads;

/// <summary>The error codes the simulated ad network answers with.</summary>
public static class AdErrorCodes
{
    public const int Unspecified = -1;
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int FullScreenAlreadyShowing = -23;
    public const int NotReady = -24;
}
