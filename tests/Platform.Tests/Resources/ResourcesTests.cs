/*
 * Checks the lookup of assets by path in ResourceCatalog and Addressables, and config objects
 * whose defaults a JSON overlay file can change. The constructor points the streaming assets
 * folder at a temporary folder, where WriteOverlay puts the JSON, and sends main-thread work into
 * a queue that the tests drain themselves. An overlay has to be written before the config is first
 * created, since that is when it is read.
 */
using Platform.Device;
using Platform.Diagnostics;
using Platform.Resources;
using Platform.Storage;

namespace Platform.Tests;

/// <summary>
/// Its initializers are the defaults the tests expect. It mixes public fields, a list and a
/// property, so that the overlay has to handle all three.
/// </summary>
public sealed class SampleConfig
{
    public bool Enabled = true;
    public int Retries = 3;
    public List<int> Levels = [1, 2];

    public string Greeting { get; set; } = "hello";
}

public sealed class ResourcesTests : ServicesTest
{
    private readonly TempFolder _content = new();
    private readonly Queue<Action> _mainThread = new();

    public ResourcesTests()
    {
        AppFolders.StreamingAssetsPath = _content.Path;
        // Posted work only lands in the queue, so a test can look at the state before and after it
        // runs.
        MainThreadPoster.Poster = _mainThread.Enqueue;
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void a_path_answers_one_instance_and_null_when_missing_or_of_another_type()
    {
        var made = 0;
        // The counter shows how often the factory runs: once, on the first load, with later loads
        // sharing that instance.
        ResourceCatalog.Register("LevelDataList", () => new List<string> { $"made {++made}" });

        var first = ResourceCatalog.Load<List<string>>("LevelDataList");

        Assert.Same(first, ResourceCatalog.Load<List<string>>("LevelDataList"));
        Assert.Equal(1, made);
        // Asking for the wrong type answers null rather than throwing, just like an unknown path.
        Assert.Null(ResourceCatalog.Load<string>("LevelDataList"));
        Assert.Null(ResourceCatalog.Load<string>("Nothing/Here"));
        Assert.True(ResourceCatalog.Unregister("LevelDataList"));
        Assert.Null(ResourceCatalog.Load<List<string>>("LevelDataList"));
    }

    [Fact]
    public void a_config_asset_carries_its_defaults_and_writes_are_seen_by_every_reader()
    {
        ResourceCatalog.RegisterConfig<SampleConfig>();

        var config = ResourceCatalog.Load<SampleConfig>("Config/SampleConfig")!;
        Assert.Equal((true, 3, "hello"), (config.Enabled, config.Retries, config.Greeting));

        config.Retries = 9;
        // ResourcePathFor must give the same path as the literal above, and the changed value is
        // visible because both loads return one shared object.
        Assert.Equal(9, ResourceCatalog.Load<SampleConfig>(ConfigAssets.ResourcePathFor<SampleConfig>())!.Retries);
    }

    [Fact]
    public void the_overlay_file_replaces_only_the_members_it_names()
    {
        // The lower-case "greeting" and the comment are deliberate: names match regardless of case
        // and comments are allowed. Enabled is not named and keeps its default.
        WriteOverlay("""
            { "Retries": 5, "greeting": "merhaba", // comment
              "Levels": [4] }
            """);
        ResourceCatalog.RegisterConfig<SampleConfig>();

        var config = ResourceCatalog.Load<SampleConfig>("Config/SampleConfig")!;

        Assert.Equal((true, 5, "merhaba"), (config.Enabled, config.Retries, config.Greeting));
        // The list from the file replaces the default; adding to it would give 1, 2, 4.
        Assert.Equal([4], config.Levels);
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Cut-off JSON, an array, and a literal null, which is valid JSON but not an object with
    /// members.
    /// </summary>
    [Theory]
    [InlineData("""{ "Retries": 5""")]
    [InlineData("[]")]
    [InlineData("null")]
    public void a_malformed_overlay_logs_an_error_and_keeps_the_defaults(string json)
    {
        WriteOverlay(json);

        var config = ConfigAssets.Create<SampleConfig>();

        Assert.Equal(3, config.Retries);
        Assert.True(Log.Contains(PlatformLogLevel.Error, "SampleConfig.json is malformed"));
    }

    [Fact]
    public void a_member_that_does_not_fit_keeps_its_default_and_the_other_members_still_apply()
    {
        // Retries and Levels have the wrong shape, while Greeting and Enabled fit. Members are
        // applied one by one, so the good ones around a bad one still count.
        WriteOverlay("""{ "Retries": "many", "Greeting": "merhaba", "Levels": { "first": 1 }, "Enabled": false }""");

        var config = ConfigAssets.Create<SampleConfig>();

        Assert.Equal((false, 3, "merhaba"), (config.Enabled, config.Retries, config.Greeting));
        Assert.Equal([1, 2], config.Levels);
        // One error per unusable member, hence two.
        Assert.Equal(2, Log.Lines.Count(line => line.Level == PlatformLogLevel.Error && line.Message.Contains("keeps its default", StringComparison.Ordinal)));
        Assert.True(Log.Contains(PlatformLogLevel.Error, "\"Retries\" cannot be used"));
    }

    [Fact]
    public void async_loads_answer_through_the_main_thread_queue()
    {
        ResourceCatalog.Register("EventObjectSprites", () => "sprites");
        Addressables.Register("Level_1_thumbnail", () => "thumb");
        var answers = new List<string?>();

        ResourceCatalog.LoadAsync<string>("EventObjectSprites", answers.Add);
        Addressables.LoadAssetAsync<string>("Level_1_thumbnail", answers.Add);
        Addressables.LoadAssetAsync<string>("Level_2_thumbnail", answers.Add);
        // Even assets that are ready at once are not answered inside the call, so a caller can
        // rely on the callback coming later.
        Assert.Empty(answers);

        while (_mainThread.TryDequeue(out var work))
            work();

        // Answers come in the order of the requests, and the unregistered address gets a null
        // answer rather than none at all.
        Assert.Equal(["sprites", "thumb", null], answers);
    }

    /// <summary>
    /// The folders mirror the resource path "Config/SampleConfig" below Resources, with .json
    /// added; under another name the overlay would not be found.
    /// </summary>
    private void WriteOverlay(string json)
    {
        var folder = Path.Combine(_content.Path, "Resources", "Config");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "SampleConfig.json"), json);
    }
}
