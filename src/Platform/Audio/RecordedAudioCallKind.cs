/*
 * Tells logged calls apart by the output method that made them.
 */
namespace Platform.Audio;

public enum RecordedAudioCallKind
{
    Start,
    SetGain,
    SetPitch,
    Pause,
    Stop,
}
