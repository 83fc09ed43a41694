using System.Globalization;

namespace Platform.Sdk.Ads;

/// <summary>What the ad network tells about one ad: where it came from and what it pays.</summary>
public sealed record AdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string CreativeIdentifier,
    double Revenue,
    long WaterfallLatencyMillis)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"[AdInfo adUnitIdentifier: {AdUnitIdentifier}, adFormat: {AdFormat}, networkName: {NetworkName}, networkPlacement: {NetworkPlacement}, placement: {Placement}, creativeIdentifier: {CreativeIdentifier}, revenue: {Revenue}, latencyMillis: {WaterfallLatencyMillis}]");
}
