/*
 * Links the sample screen's button to its gold value: a press changes only the model, and the
 * model's subscription then writes the label.
 */
using System.Globalization;
using KelvoraGames.CorvelCore.Runtime;
using Platform.Diagnostics;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The sample screen: shows the model's gold and adds 100 on each press of the view's button.</summary>
public sealed class SampleTweenController : Controller<SampleTweenView, SampleTweenModel>
{
    public const int GoldPerPress = 100;

    /// <summary>
    /// The model starts at 100, so the first press makes it 200.
    /// </summary>
    public void AddGoldAction() => Model.Set(SampleTweenModel.Gold, Model.Get<int>(SampleTweenModel.Gold) + GoldPerPress);

    public void OnGoldUpdate(bool init, object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture);
        PlatformLog.Info("Gold Updated to " + text);
        if (View.CurrentGoldText is { } label)
            label.Text = text ?? string.Empty;
    }

    protected override void AddHandlers()
    {
        // The view hands its button the callbacks present when its own handlers are added, so this
        // has to come before that.
        View.AddGold += AddGoldAction;
        Model.Subscribe(SampleTweenModel.Gold, OnGoldUpdate);
    }
}
