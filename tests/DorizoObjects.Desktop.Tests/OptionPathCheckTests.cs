namespace DorizoObjects.Desktop.Tests;

public sealed class OptionPathCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dorizo-paths-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static TheoryData<string, string[]> BadPaths => new()
    {
        { "is a file, not a folder", ["--data-dir", "{folder}/a-file"] },
        { "cannot be written", ["--data-dir", "{folder}/a-file/saves"] },
        { "--levels: the folder", ["--data-dir", "{folder}/data", "--levels", "{folder}/no-such-levels"] },
        { "--screenshot: the folder", ["--data-dir", "{folder}/data", "--screenshot", "{folder}/no-such-folder/shot.png"] },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void APathThatCannotServeEndsTheProgramWithOneLineAndCode2(string problem, string[] args)
    {
        File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");
        var expanded = args.Select(arg => arg.Replace("{folder}", _folder, StringComparison.Ordinal)).ToArray();

        var result = DesktopProcess.RunWithoutDisplay(expanded);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(problem, line);
    }

    [Fact]
    public void AWritableDataFolderIsCreatedAndPasses()
    {
        var options = DesktopOptions.Parse(["--data-dir", Path.Combine(_folder, "new", "saves")]);

        Assert.Null(OptionPathCheck.FindProblem(options));
        Assert.True(Directory.Exists(Path.Combine(_folder, "new", "saves", "config")));
    }
}
