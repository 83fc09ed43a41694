using Platform.UI;

namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>The model-bound twin of <see cref="LerpFadeView"/>.</summary>
public abstract class LerpFadeView<TModel> : LerpView<TModel>
    where TModel : BaseModel
{
    private readonly FadeTargets _targets = new();

    public List<SpriteRenderer> SprtRenderers
    {
        get => _targets.SprtRenderers;
        set => _targets.SprtRenderers = value;
    }

    public List<Image> Images
    {
        get => _targets.Images;
        set => _targets.Images = value;
    }

    public List<Label> Texts
    {
        get => _targets.Texts;
        set => _targets.Texts = value;
    }

    public override void SetOpen(float lerp)
    {
        CurrentOpenAmount = lerp;
        _targets.SetAlpha(Evaluate(lerp));
    }

    /// <summary>Authoring step: takes the fading parts from the content root's own object.</summary>
    public void OnValidate()
    {
        ValidateContentRoot();
        _targets.CollectFrom(ContentRoot!);
    }
}
