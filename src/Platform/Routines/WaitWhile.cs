namespace Platform.Routines;

/// <summary>Resumes a routine in the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    private readonly Func<bool> _condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public override bool KeepWaiting => _condition();
}
