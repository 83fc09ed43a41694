/*
 * Checks the outbox that records SDK calls as JSON lines in a file under the data folder and also
 * keeps the latest lines in memory. The constructor points the shared `AppFolders.DataRoot` at a
 * temporary folder, which must happen before a test creates an outbox, and `Dispose` removes that
 * folder. A fake clock fixes the timestamps, so whole lines can be compared as text.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Platform.Diagnostics;
using Platform.Sdk;
using Platform.Storage;

namespace Platform.Tests;

public sealed class SdkOutboxTests : ServicesTest
{
    private readonly TempFolder _folder = new();
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    public SdkOutboxTests()
    {
        AppFolders.DataRoot = _folder.Path;
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void each_call_is_one_json_line_with_its_time_name_and_fields_in_order()
    {
        var outbox = new SdkOutbox("analytics/sample.jsonl", time: _clock);

        // The fields cover the awkward values: a nested map becomes a JSON object, a null is
        // written as null, and NaN becomes the text "NaN" because JSON has no number for it.
        outbox.Write("trackEvent", new Dictionary<string, object?>
        {
            ["token"] = "abc123",
            ["revenue"] = 0.5,
            ["parameters"] = new Dictionary<string, object> { ["level"] = 3 },
            ["missing"] = null,
            ["nan"] = double.NaN,
        });
        // Moves the stamp from 09:00:00.000 to 09:00:01.500, which shows that milliseconds are
        // kept.
        _clock.Advance(TimeSpan.FromMilliseconds(1500));
        outbox.Write("pause");

        var lines = File.ReadAllLines(Path.Combine(_folder.Path, "data", "analytics", "sample.jsonl"));
        Assert.Equal(
        [
            "{\"time\":\"2026-03-01T09:00:00.000Z\",\"call\":\"trackEvent\",\"token\":\"abc123\",\"revenue\":0.5,\"parameters\":{\"level\":3},\"missing\":null,\"nan\":\"NaN\"}",
            "{\"time\":\"2026-03-01T09:00:01.500Z\",\"call\":\"pause\"}",
        ], lines);
        Assert.Equal(lines, outbox.LastLines);
    }

    [Fact]
    public void a_full_file_moves_to_the_rotated_one_and_memory_keeps_the_last_lines()
    {
        var outbox = new SdkOutbox("analytics/capped.jsonl", maxBytes: 1024, time: _clock);

        // A line takes about 60 bytes, so 60 calls make roughly 3,600 bytes, and a limit of 1024
        // forces several rotations.
        for (var i = 0; i < 60; i++)
            outbox.Write("call", new Dictionary<string, object?> { ["index"] = i });

        Assert.InRange(new FileInfo(outbox.FilePath).Length, 1, 1024);
        Assert.InRange(new FileInfo(outbox.RotatedFilePath).Length, 1, 1024);
        // The rotated file is read first because it holds the older lines.
        var all = File.ReadAllLines(outbox.RotatedFilePath).Concat(File.ReadAllLines(outbox.FilePath))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("index").GetInt32()).ToList();
        // Old lines may be lost, but the rest must be an unbroken run that ends at 59: if 30
        // survive, they are 30 to 59.
        Assert.Equal(Enumerable.Range(60 - all.Count, all.Count), all);
        Assert.Equal(SdkOutbox.KeptLineCount, outbox.LastLines.Count);
        Assert.Contains("\"index\":59", outbox.LastLines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void an_unwritable_outbox_is_reported_once_and_keeps_its_lines_in_memory()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Path, "data"));
        // A plain file takes the name the outbox needs for its folder, so the write fails without
        // any change to access rights.
        File.WriteAllText(Path.Combine(_folder.Path, "data", "blocked"), "a file where the folder should be");
        var outbox = new SdkOutbox("blocked/sample.jsonl", time: _clock);

        outbox.Write("first");
        outbox.Write("second");

        Assert.Equal(2, outbox.LastLines.Count);
        // Two writes fail, yet only one warning may appear.
        Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Warning && line.Message.Contains("blocked/sample.jsonl", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are a rooted path, a step to the parent folder and an empty path segment; the
    /// constructor refuses them before anything is written.
    /// </summary>
    [Theory]
    [InlineData("/etc/outbox.jsonl")]
    [InlineData("../outside.jsonl")]
    [InlineData("analytics//a.jsonl")]
    public void a_path_outside_the_data_folder_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => new SdkOutbox(path));
}
