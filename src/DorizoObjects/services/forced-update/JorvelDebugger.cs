/*
 * Fills the module's debug page with views and buttons whose lambdas read ModuleConfig when they
 * run, not at registration, so they follow later changes to the settings.
 */
using KelvoraGames.Framework;
using Platform.Web;

namespace KelvoraGames.JorvelModule;

/// <summary>The forced-update debug page: the two remote values and buttons that open the store pages.</summary>
public sealed class JorvelDebugger : ModuleDebugger<JorvelDebugger, Jorvel, JorvelConfig>
{
    protected override void InitializeRequiredParameters()
    {
        base.InitializeRequiredParameters();
        // Without a config this shows false, the same as a soft update.
        AddRequiredView("forceUpdate", () => ModuleConfig?.forceUpdate ?? false, null, 10);
        AddRequiredView("minimumVersion", () => ModuleConfig?.minimumVersion ?? "", null, 11);
        // A missing config gives OpenUrl an empty string, not null.
        AddRequiredButton("Open AppStore", () => LinkOpener.OpenUrl(ModuleConfig?.appStoreLink ?? ""), 12);
        AddRequiredButton("Open PlayStore", () => LinkOpener.OpenUrl(ModuleConfig?.playStoreLink ?? ""), 13);
    }

    protected override void InitializeOptionalParameters()
    {
    }
}
