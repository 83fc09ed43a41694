namespace Platform.Sdk.Ads;

/// <summary>Why a load or a show failed; <see cref="Code"/> is one of <see cref="AdErrorCodes"/>.</summary>
public sealed record AdErrorInfo(int Code, string Message)
{
    public override string ToString() => $"[ErrorInfo code: {Code}, message: {Message}]";
}
