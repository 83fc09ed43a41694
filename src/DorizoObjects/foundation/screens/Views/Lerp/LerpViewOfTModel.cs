namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpView"/>.</summary>
public abstract class LerpView<TModel> : BaseView<TModel>
    where TModel : BaseModel
{
    private readonly LerpTransition _lerp;

    protected LerpView()
    {
        _lerp = new LerpTransition(this, Content, SetOpen);
    }

    /// <summary>Seconds of a whole transition; read again at every step.</summary>
    public float Duration
    {
        get => _lerp.Duration;
        set => _lerp.Duration = value;
    }

    /// <summary>Runs the transitions on the routine scheduler instead of the view's own routines.</summary>
    public bool UseMEC
    {
        get => _lerp.UseMEC;
        set => _lerp.UseMEC = value;
    }

    /// <summary>The amount last applied; every transition starts from it.</summary>
    protected float CurrentOpenAmount
    {
        get => _lerp.CurrentOpenAmount;
        set => _lerp.CurrentOpenAmount = value;
    }

    /// <summary>The look for an open amount.</summary>
    public abstract float Evaluate(float lerp);

    /// <summary>Applies an open amount at once and records it.</summary>
    public abstract void SetOpen(float lerp);

    public void SetClose(float lerp) => SetOpen(1f - lerp);

    protected override void InitiateOpen() => _lerp.Open();

    protected override void InitiateClose() => _lerp.Close();

    protected override void InitiateReset() => SetOpen(0f);

    protected override void OnDestroy() => _lerp.StopSchedulerRoutines();
}
