namespace KelvoraGames.LumaroModule.Services.Applovin.Abstraction;

/// <summary>
/// The object the service hands to the ad module for one full-screen kind: one strategy chosen at construction for
/// the life of the process, whose events it passes on, behind a load gate of its own.
/// </summary>
public abstract class BusinessFullScreenAd : NetworkFullScreenAd, IApplovinAd
{
    protected BusinessFullScreenAd(IAdFullScreen current)
    {
        Current = current;
        Forward(current);
    }

    /// <summary>The strategy in use: a several-unit object, or the main unit alone.</summary>
    public IAdFullScreen Current { get; }

    public override bool Enabled => Current.Enabled;

    public override bool IsLoaded => Current.IsLoaded;

    public override bool IsLoading => Current.IsLoading;

    public override bool IsShowing => Current.IsShowing;

    public override AdDTO? Data => Current.Data;

    public override AdRevenueDTO? RevenueData => Current.RevenueData;

    public override AdErrorDTO? ErrorData => Current.ErrorData;

    public override void Initialize()
    {
        LogStep(BusinessStep.Initialize);
        Current.Initialize();
    }

    public override void Load()
    {
        if (!Gate.Admit())
        {
            LogStep(BusinessStep.LoadBlocked);
            return;
        }
        LogStep(BusinessStep.Load);
        Current.Load();
    }

    public override void Show(string? adTag)
    {
        LogStep(BusinessStep.Show);
        Current.Show(adTag);
    }

    public override void BlockLoad()
    {
        Gate.Block();
        LogStep(BusinessStep.Block);
    }

    public override void UnblockLoad()
    {
        var pending = Gate.Open();
        LogStep(BusinessStep.Unblock);
        if (!pending)
            return;
        LogStep(BusinessStep.PendingLoad);
        Load();
    }

    /// <summary>Logs <paramref name="step"/> in the kind's words, or nothing for a step the kind keeps quiet.</summary>
    protected abstract void LogStep(BusinessStep step);
}
