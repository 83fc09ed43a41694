namespace Platform.Sdk;

/// <summary>One call a simulated SDK received, as its tests read it back.</summary>
public sealed record SdkCall(string Method, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => $"{Method}({string.Join(", ", Arguments)})";
}
