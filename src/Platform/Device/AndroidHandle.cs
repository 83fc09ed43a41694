namespace Platform.Device;

/// <summary>A reference to an object living in the Android runtime (an effect or a composition).</summary>
public sealed record AndroidHandle(int Id, string Description);
