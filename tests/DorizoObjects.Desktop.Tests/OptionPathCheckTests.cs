/*
 * Checks that paths given as options are tested before the program starts its work. The bad paths
 * go to the real program in a separate process, which must end with code 2 and one line of output;
 * the good path goes to OptionPathCheck directly. Each case works in its own temporary folder,
 * deleted afterwards.
 */
namespace DorizoObjects.Desktop.Tests;

public sealed class OptionPathCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dorizo-paths-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// This data is static and cannot know a test instance's folder, so {folder} stands in for it
    /// until the test expands it.
    /// </summary>
    public static TheoryData<string, string[]> BadPaths => new()
    {
        { "is a file, not a folder", ["--data-dir", "{folder}/a-file"] },
        { "cannot be written", ["--data-dir", "{folder}/a-file/saves"] },
        { "--levels: the folder", ["--data-dir", "{folder}/data", "--levels", "{folder}/no-such-levels"] },
        { "--screenshot: the folder", ["--data-dir", "{folder}/data", "--screenshot", "{folder}/no-such-folder/shot.png"] },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void a_path_that_cannot_serve_ends_the_program_with_one_line_and_code2(string problem, string[] args)
    {
        // A plain file blocks two rows: it cannot be the data folder itself, and no folder can be
        // created beneath it, whatever rights the user has.
        File.WriteAllText(Path.Combine(_folder, "a-file"), "not a folder");
        var expanded = args.Select(arg => arg.Replace("{folder}", _folder, StringComparison.Ordinal)).ToArray();

        var result = DesktopProcess.RunWithoutDisplay(expanded);

        Assert.Equal(2, result.ExitCode);
        // The output joins standard output and standard error, so a stack trace or a second
        // message on either would fail this.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(problem, line);
    }

    [Fact]
    public void a_writable_data_folder_is_created_and_passes()
    {
        var options = DesktopOptions.Parse(["--data-dir", Path.Combine(_folder, "new", "saves")]);

        Assert.Null(OptionPathCheck.FindProblem(options));
        Assert.True(Directory.Exists(Path.Combine(_folder, "new", "saves", "config")));
    }
}
