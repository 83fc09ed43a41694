namespace SoundGen.Synthesis;

/// <summary>
/// Attack-decay-sustain-release amplitude envelope, times in seconds. The release reaches exactly zero,
/// so a note rendered for <see cref="Length"/> never ends in a click.
/// </summary>
public sealed record Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: quick rise, then it dies away over <paramref name="decay"/> while held.</summary>
    public static Adsr Struck(double attack, double decay, double release) => new(attack, decay, 0.0, release);

    public double Length(double gate) => gate + Release;

    public double Level(double time, double gate)
    {
        if (time < 0 || time >= gate + Release)
        {
            return 0;
        }

        if (time < gate)
        {
            return Held(time);
        }

        var progress = (time - gate) / Release;
        var fall = 1 - progress;
        return Held(gate) * fall * fall * fall;
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            var rise = time / Attack;
            return rise * rise * (3 - 2 * rise);
        }

        return Sustain + (1 - Sustain) * Math.Exp(-5 * (time - Attack) / Decay);
    }
}
