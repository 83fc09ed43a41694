/*
 * One logged output call, with the gain and pitch the voice had once it took effect.
 */
namespace Platform.Audio;

public readonly record struct RecordedAudioCall(RecordedAudioCallKind Kind, int Voice, string ClipName, float Gain, float Pitch);
