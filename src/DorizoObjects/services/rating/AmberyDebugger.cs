/*
 * Builds the rating debug page from getters that read the live flag and config, plus a button that
 * runs a real request.
 */
using KelvoraGames.Framework;

namespace KelvoraGames.AmberyModule;

/// <summary>The rating prompt's debug page: the stored flag, a request button and the two settings.</summary>
public sealed class AmberyDebugger : ModuleDebugger<AmberyDebugger, Ambery, AmberyConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        AddRequiredView("DontAskAgain", () => Ambery.DontAskAgain, null, 10);
    }

    protected override void InitializeOptionalParameters()
    {
        // The request needs a non-null callback, so this one just logs the dismissal.
        AddOptionalButton("RequestJudgement", () => Ambery.RequestJudgement(() => Module.Logger.Debug("Judgement Dismissed")), 0);
        // Without a config the views show false and 0.
        AddOptionalView("UseBiasedRequest", () => ModuleConfig?.UseBiasedRequestAndroid ?? false, null, 1);
        AddOptionalView("MinimumStarsRequired", () => ModuleConfig?.MinimumStarsRequired ?? 0, null, 2);
    }
}
