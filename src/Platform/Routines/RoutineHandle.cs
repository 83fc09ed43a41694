namespace Platform.Routines;

/// <summary>Names a routine of the <see cref="RoutineScheduler"/>; the default value names nothing.</summary>
public readonly record struct RoutineHandle(long Id)
{
    public bool IsValid => Id != 0;
}
