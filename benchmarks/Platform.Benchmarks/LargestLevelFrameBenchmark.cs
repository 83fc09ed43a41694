using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;

namespace Platform.Benchmarks;

/// <summary>
/// One frame of the shipped level with the most objects, played alone in the in-game screen as the scripted player
/// plays levels: its game logic (<see cref="LevelFrameMeasures.Logic"/>, what a headless run of the level costs), and with its draw list.
/// </summary>
public class LargestLevelFrameBenchmark : LevelFrameMeasures
{
    private const int MostFrames = 600;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dorizo-bench-level-" + Environment.ProcessId);

    [GlobalSetup]
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "BenchmarkDotNet shows the set-up's console lines in its log.")]
    public void SetUp()
    {
        HeadlessStartup.Reset();
        var level = LargestLevel(Path.Combine(HeadlessStartup.ContentRoot(), "Levels"));
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
        var levels = Directory.CreateDirectory(Path.Combine(_folder, "levels")).FullName;
        File.Copy(level, Path.Combine(levels, Path.GetFileName(level)));
        Host = new HeadlessGameHost(new GameStartMode.LevelFolder(levels), HeadlessStartup.ContentRoot(), Path.Combine(_folder, "data"));
        InGameScreenController? screen = null;
        if (!Host.StepUntil(() => (screen ??= UIManager.Instance!.FindFirst<InGameScreenController>()) is { HasLevel: true }, MostFrames))
            throw new InvalidOperationException($"{Path.GetFileName(level)} did not start.");
        Console.WriteLine($"// {Path.GetFileName(level)} has {screen!.ClickableObjects.Count} objects; a frame draws {DrawListMeasure.Of(Host.Draw())}.");
    }

    public override void CleanUp()
    {
        base.CleanUp();
        Directory.Delete(_folder, recursive: true);
    }

    // The regular or daily level file with the longest list of objects to find.
    private static string LargestLevel(string folder) =>
        Directory.GetFiles(folder, "*.json")
            .Select(file => (File: file, Objects: ObjectCount(file)))
            .OrderByDescending(level => level.Objects)
            .ThenBy(level => level.File, StringComparer.Ordinal)
            .First().File;

    private static int ObjectCount(string file)
    {
        using var level = JsonDocument.Parse(File.ReadAllText(file));
        return level.RootElement.TryGetProperty("objects", out var objects) ? objects.GetArrayLength() : 0;
    }
}
