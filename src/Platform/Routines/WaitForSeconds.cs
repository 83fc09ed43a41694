namespace Platform.Routines;

/// <summary>Resumes a routine once this many scaled seconds have passed; one instance can be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
