namespace KelvoraGames.GameUtilities;

/// <summary>When a level's timer started and stopped, and the pauses in between.</summary>
public sealed class LevelTimeStat
{
    public DateTime? StartTime;
    public DateTime? EndTime;
    public List<(DateTime Start, DateTime End)> PauseIntervals = [];

    /// <summary>Seconds from start to end without the pauses; 0 until both are set.</summary>
    public double Duration =>
        StartTime is { } start && EndTime is { } end
            ? (end - start).TotalSeconds - PauseIntervals.Sum(pause => (pause.End - pause.Start).TotalSeconds)
            : 0d;
}
