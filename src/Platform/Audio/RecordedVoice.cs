/*
 * An immutable snapshot of a live voice, replaced whole on each change.
 */
namespace Platform.Audio;

public readonly record struct RecordedVoice(AudioClip Clip, bool Loop, float Gain, float Pitch, bool IsPaused);
