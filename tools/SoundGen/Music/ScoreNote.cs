namespace SoundGen.Music;

/// <summary>One note of the score, placed and measured in eighth notes from the start of the loop.</summary>
public sealed record ScoreNote(int Start, int Length, int Midi);
