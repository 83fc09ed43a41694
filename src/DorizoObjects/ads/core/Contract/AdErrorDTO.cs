namespace KelvoraGames.LumaroModule;

/// <summary>What a service learned about a failed load or display.</summary>
public sealed class AdErrorDTO
{
    public string? Reason;
    public AdOpError OpType = AdOpError.Unspecified;
}
