namespace Platform.Sdk.Ads;

/// <summary>The ad network's answer to its start.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode, ConsentDialogState ConsentDialogState);
