namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A controller that forwards reset, open and close to its view.</summary>
public abstract class Controller<TView> : Controller
    where TView : View
{
    private TView? _view;

    protected TView View => _view ?? throw new InvalidOperationException($"The screen '{Name}' has no view.");

    /// <summary>Wires the view of the same template; called while the template is built.</summary>
    public void SetView(TView view) => _view = view;

    public override void ResetController() => View.ResetView();

    /// <summary>Opens the view; the screen activates its own object when it wants to.</summary>
    public override void Open() => View.Open();

    /// <summary>
    /// With <see cref="Controller.SetToUnmountOnClose"/>, a view that is not open yet is unmounted at once without
    /// callbacks; an open one is unmounted when it has closed.
    /// </summary>
    public override void Close()
    {
        if (SetToUnmountOnClose)
        {
            if (!View.IsOpen)
            {
                this.Unmount();
                return;
            }
            View.OnCloseEnd += this.Unmount;
        }
        View.Close();
    }

    protected override void Initialize() => View.Initialize();
}
