/*
 * Exercises the simulated publisher server, which answers web requests for its host from a folder
 * on disk. Each test fills a temporary folder, installs the server over it, starts requests and
 * then runs the due workers to let them finish. Status codes tell the outcomes apart: 404 for what
 * the folder does not offer, 503 for a simulated failure.
 */
using Microsoft.Extensions.Time.Testing;
using Platform.Sdk;
using Platform.Sdk.Publisher;
using Platform.Threading;
using Platform.Web;

namespace Platform.Tests;

public sealed class PublisherServerTests : ServicesTest
{
    private const string Host = PublisherServerSettings.DefaultHost;

    [Fact]
    public async Task files_of_the_folder_are_served_by_path_and_nothing_outside_it()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("texts"));
        File.WriteAllText(folder.File("texts/privacy en.md"), "# Privacy");
        // A real file beside the served folder gives the escaping request something to find, so
        // its 404 means the path was refused and not that the target was absent.
        var outside = Path.Combine(Path.GetDirectoryName(folder.Path)!, "publisher-secret-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(outside, "secret");
        var server = SimulatedPublisherServer.Install(new PublisherServerSettings { RootFolder = folder.Path });
        // The wrapped fallback answers with code 1, which marks a request for another host as
        // passed on.
        WebRequests.Responder = server.Wrap((_, _) => Task.FromResult(WebResult.Failure("elsewhere", 1)));

        var served = WebRequests.GetTextAsync(Host + "/texts/privacy%20en.md");
        var missing = WebRequests.GetAsync(Host + "/texts/terms.md");
        // The slash stays encoded as `%2F` because `Uri` would otherwise collapse the `..` segment
        // before the server could see it.
        var escaping = WebRequests.GetAsync(Host + "/..%2F" + Path.GetFileName(outside));
        var otherHost = WebRequests.GetAsync("https://example.com/texts/privacy.md");
        Workers.RunDue();
        // Deleted before the asserts, so a failing one does not leave the file behind.
        File.Delete(outside);

        Assert.Equal("# Privacy", await served);
        Assert.Equal(404, (await missing).StatusCode);
        Assert.Equal(404, (await escaping).StatusCode);
        Assert.Equal(1, (await otherHost).StatusCode);
    }

    [Fact]
    public async Task answers_wait_for_the_latency_and_a_failing_share_answers_503()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("a.txt"), "a");
        var time = new FakeTimeProvider();
        SimulatedPublisherServer.Install(new PublisherServerSettings
        {
            RootFolder = folder.Path,
            Sdk = new SimulatedSdkSettings { Latency = TimeSpan.FromSeconds(2), FailureRate = 1 },
        }, time);

        var request = WebRequests.GetAsync(Host + "/a.txt");
        Workers.RunDue();
        Assert.False(request.IsCompleted);
        time.Advance(TimeSpan.FromSeconds(2));
        Workers.RunDue();

        Assert.Equal(503, (await request).StatusCode);
    }
}
