using SoundGen.Synthesis;

namespace SoundGen.Instruments;

/// <summary>
/// Two-operator frequency modulation: a modulator at <c>ratio</c> times the pitch bends the carrier's phase
/// by an index that fades, so the attack is bright and the sustain mellow (mallets, electric pianos).
/// </summary>
public static class FmVoice
{
    public static SampleBuffer Note(double frequency, double gate, Adsr envelope, double ratio, double index, double indexDecaySeconds)
    {
        var note = SampleBuffer.OfSeconds(envelope.Length(gate));
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / SampleBuffer.SampleRate;
            var depth = index * Math.Exp(-t / indexDecaySeconds);
            var modulator = Math.Sin(2 * Math.PI * frequency * ratio * t);
            note[i] = Math.Sin(2 * Math.PI * frequency * t + depth * modulator) * envelope.Level(t, gate);
        }

        return note;
    }
}
