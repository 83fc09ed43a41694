namespace Platform.Sdk.Ads;

/// <summary>Whether the ad network thinks a consent dialog applies to this user.</summary>
public enum ConsentDialogState
{
    Unknown,
    Applies,
    DoesNotApply,
}
