/*
 * Checks how a JSON file of remote values, grouped by back-end name, becomes one map of texts for
 * each back end. `Parse` takes the text and a name to use in messages, and `Load` takes a path.
 * Bad input does not throw in these cases: it gives empty results and one error in the log.
 */
using Platform.Diagnostics;
using Platform.Sdk.RemoteConfig;

namespace Platform.Tests;

public sealed class RemoteValuesFileTests : ServicesTest
{
    [Fact]
    public void texts_pass_as_they_are_and_every_other_value_as_its_json_text()
    {
        // The comment and the trailing comma are deliberate, as the parser must accept both.
        var file = RemoteValuesFile.Parse("""
            {
              // a tester's notes are allowed
              "First": { "title": "Hello", "cost": 75, "ratio": 0.5, "on": true, "order": [3, 1], "ids": null, "record": {"a": 1} },
              "Second": { "cost": "80" },
              "Broken": 12,
            }
            """, "remote.json");

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["title"] = "Hello", ["cost"] = "75", ["ratio"] = "0.5", ["on"] = "true", ["order"] = "[3, 1]", ["ids"] = "null", ["record"] = "{\"a\": 1}",
            },
            file.For("First"));
        Assert.Equal("80", file.For("Second")["cost"]);
        Assert.Empty(file.For("Broken"));
        // An unknown name also gives an empty map but logs nothing, as the single error below
        // belongs to "Broken".
        Assert.Empty(file.For("Unnamed"));
        Assert.Equal("The remote values file 'remote.json': \"Broken\" must hold an object of key → value; it is skipped.",
            Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Error).Message);
    }

    [Theory]
    [InlineData("{ \"First\": ", "is not valid JSON")]
    [InlineData("[1, 2]", "must hold one object of back-end names")]
    [InlineData(null, "cannot be read")]
    public void a_file_that_cannot_be_used_gives_no_values_and_says_why(string? text, string reason)
    {
        using var folder = new TempFolder();
        var path = folder.File("remote.json");
        // A null text leaves the file uncreated, which is the case that cannot be read.
        if (text is not null)
            File.WriteAllText(path, text);

        var file = RemoteValuesFile.Load(path);

        Assert.Empty(file.BackEnds);
        var error = Assert.Single(Log.Lines, line => line.Level == PlatformLogLevel.Error).Message;
        Assert.Contains(reason, error);
        Assert.EndsWith("the remote-configuration back ends answer without values.", error);
    }
}
