/*
 * Lists the selectable wave shapes; Sine, being first, is the default value.
 */
namespace SoundGen.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
