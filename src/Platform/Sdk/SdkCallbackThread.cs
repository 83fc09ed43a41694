namespace Platform.Sdk;

/// <summary>Where a simulated SDK raises its callbacks.</summary>
public enum SdkCallbackThread
{
    /// <summary>Posted to the main thread, as SDKs that marshal their own callbacks do.</summary>
    MainThread,

    /// <summary>Raised on one of the <see cref="Threading.Workers"/>, as SDKs that call back from their own threads do.</summary>
    Worker,
}
