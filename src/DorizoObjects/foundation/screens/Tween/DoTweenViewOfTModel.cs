using KelvoraGames.CorvelCore.Runtime;

namespace KelvoraGames.CorvelTween.Runtime;

/// <summary>The model-bound twin of <see cref="DoTweenView"/>; its reset is the screen's own <see cref="DoTweenView.TweenReset"/>.</summary>
public abstract class DoTweenView<TModel> : DoTweenView, IModelView<TModel>
    where TModel : BaseModel
{
    protected TModel? Model => (TModel?)AttachedModel;

    public void SetModel(TModel model) => AttachModel(model);

    protected override void InitiateReset() => TweenReset();
}
