namespace Platform.Sdk.Ads;

/// <summary>One ad unit as the network's debugger lists it: its kind, its state and the last event it raised.</summary>
public sealed record AdUnitStatus(AdKind Kind, string AdUnitId, AdUnitState State, string LastEvent);
