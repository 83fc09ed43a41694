namespace Platform.Audio;

/// <summary>Conversions between mixer decibels and linear gain.</summary>
public static class Decibels
{
    public static float ToLinear(float decibels) => MathF.Pow(10f, decibels / 20f);
}
