/*
 * Runs the full startup headless with app version 1.0.12 and a minimum version taken from a local
 * remote-values file, then checks whether the update popup blocks it. StartWithMinimum prepares
 * the inputs, starts the host and hands back a probe for the end of startup. The tests step the
 * host, read the drawn texts and tap buttons by their label.
 */
using DorizoObjects.Tests.App;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.JorvelModule;
using Platform.Device;
using Platform.Rendering;
using Platform.Web;

namespace DorizoObjects.Tests.Services;

public sealed class ForcedUpdateStartupTests : HeadlessHostTest
{
    [Fact]
    public void a_soft_update_holds_the_start_until_skipped_and_the_update_button_only_opens_the_store()
    {
        var opened = new List<Uri>();
        LinkOpener.Opener = opened.Add;
        var host = StartWithMinimum("1.0.13", force: false, out var finished);

        // False means the condition was still unmet after 1200 steps, which is how the test shows
        // that startup is held.
        Assert.False(host.StepUntil(() => finished(), 60 * 20));
        Assert.Contains(Texts(host), text => text.Text == "Later");
        Tap(host, "Update");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.kelvoragames.dorizoobjects"], opened.Select(uri => uri.AbsoluteUri));
        Assert.False(finished());

        Tap(host, "Later");
        Assert.True(host.StepUntil(() => finished(), 60 * 20));
        Assert.True(Jorvel.Instance.Ready);
        host.StepSeconds(0.5f);
        Assert.DoesNotContain(Texts(host), text => text.Text == "Later");
    }

    [Fact]
    public void a_forced_update_offers_no_way_past_and_the_module_never_reports()
    {
        var host = StartWithMinimum("2.0", force: true, out var finished);

        Assert.False(host.StepUntil(() => finished(), 60 * 30));
        Assert.DoesNotContain(Texts(host), text => text.Text == "Later");
        Assert.Contains(Texts(host), text => text.Text == "Update");
        Assert.False(Jorvel.Instance.Ready);
    }

    [Fact]
    public void an_app_at_the_minimum_starts_without_a_popup()
    {
        // Minimum and app version are equal, so no update is required and the force flag has no
        // effect.
        var host = StartWithMinimum("1.0.12", force: true, out var finished);

        Assert.True(host.StepUntil(() => finished(), 60 * 30));
        Assert.DoesNotContain(Texts(host), text => text.Text == "Update");
    }

    private HeadlessGameHost StartWithMinimum(string minimum, bool force, out Func<bool> finished)
    {
        // Consent, version and remote values must be in place before Start, since startup reads
        // them while the host is stepped.
        StoreConsentAnswer();
        AppInfo.Version = "1.0.12";
        var values = Path.Combine(DataRoot, "remote.json");
        File.WriteAllText(values, $$"""{ "FirebaseRemoteConfigService": { "minimumVersion": "{{minimum}}", "forceUpdate": {{(force ? "true" : "false")}} } }""");
        var host = Start(new GameStartMode.FullStartup(RemoteValuesPath: values));
        var done = false;
        host.Game.StartupFinished += () => done = true;
        // The delegate reads the captured local, so it turns true once the event fires, long after
        // this method has returned.
        finished = () => done;
        return host;
    }

    private static IReadOnlyList<TextCommand> Texts(HeadlessGameHost host) => host.Draw().Commands.OfType<TextCommand>().ToList();

    private static void Tap(HeadlessGameHost host, string text)
    {
        // Takes the last drawn match and throws if the label is not on screen, so a missing button
        // fails the test here.
        var box = Texts(host).Last(command => command.Text == text).Box;
        host.Input.Tap(box.Center);
        host.StepFrames(4);
    }
}
