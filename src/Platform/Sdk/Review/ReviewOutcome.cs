namespace Platform.Sdk.Review;

/// <summary>How a step of the in-app review ended: success, or the name of the service's error code.</summary>
public sealed record ReviewOutcome(bool Succeeded, string ErrorCode = "")
{
    public static ReviewOutcome Success { get; } = new(true);
}
