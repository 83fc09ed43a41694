namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>An interpolated view that scales its content root.</summary>
public abstract class LerpScaleView : LerpView
{
    public override void SetOpen(float lerp)
    {
        CurrentOpenAmount = lerp;
        if (ContentRoot is not null)
            LerpLooks.Scale(ContentRoot, Evaluate(lerp));
    }
}
