namespace Platform.Sdk.Ads;

/// <summary>The reward a rewarded ad grants when it was watched to the end.</summary>
public sealed record AdReward(string Label, int Amount)
{
    public override string ToString() => $"[Reward label: {Label}, amount: {Amount}]";
}
