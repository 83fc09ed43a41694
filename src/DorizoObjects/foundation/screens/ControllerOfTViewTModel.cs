/*
 * Creates the model on first need, either through the Model getter or through EnsureModel, which
 * each lifecycle override calls before the base forwards to the view, so the view has its model by
 * then.
 */
namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A controller that also creates the screen's model, once, and hands it to its view.</summary>
public abstract class Controller<TView, TModel> : Controller<TView>
    where TView : View, IModelView<TModel>
    where TModel : BaseModel, new()
{
    private bool _isModelSet;
    private TModel? _model;

    public TModel Model
    {
        get
        {
            if (!_isModelSet)
                SetModel();
            return _model!;
        }
    }

    public void SetModel()
    {
        _model = new TModel();
        View.SetModel(_model);
        // Set last: if View throws because no view is wired yet, the next access tries again.
        _isModelSet = true;
    }

    public override void ResetController()
    {
        EnsureModel();
        base.ResetController();
    }

    public override void Open()
    {
        EnsureModel();
        base.Open();
    }

    public override void Close()
    {
        EnsureModel();
        base.Close();
    }

    protected override void Initialize()
    {
        EnsureModel();
        base.Initialize();
    }

    private void EnsureModel()
    {
        if (!_isModelSet)
            SetModel();
    }
}
