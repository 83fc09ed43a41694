namespace Platform.Sdk.Attribution;

/// <summary>The SDK's answer to one tracked event; <see cref="WillRetry"/> is set only on a failure.</summary>
public sealed record AttributionEventAnswer
{
    public string? Message { get; init; }
    public string? Timestamp { get; init; }
    public string? Adid { get; init; }
    public string? EventToken { get; init; }
    public string? CallbackId { get; init; }
    public string? JsonResponse { get; init; }
    public bool WillRetry { get; init; }
}
