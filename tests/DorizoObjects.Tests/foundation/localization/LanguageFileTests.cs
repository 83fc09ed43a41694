/*
 * Pins down how LanguageFile turns "key = text" lines into a table and which warnings it hands to
 * its callback. Most tests pass lines straight to Parse; the last one writes a temporary file and
 * goes through ReadLines first.
 */
using KelvoraGames.DorrishModule;

namespace DorizoObjects.Tests.Media;

public sealed class LanguageFileTests
{
    /// <summary>
    /// Columns are the line, its key, its text and the warning; a null key means no entry and a
    /// null warning means silence. "a = b = c" splits at the first separator, leaving "b = c" as
    /// text. Blank lines are skipped without a report.
    /// </summary>
    public static TheoryData<string, string?, string?, string?> Lines => new()
    {
        { "Level_x = Level {x}", "Level_x", "Level {x}", null },
        { "a = b = c", "a", "b = c", null },
        { "Or = or", "Or", "or", null },
        { "key =", null, null, "Empty translation: key =" },
        { "key = ", null, null, "Empty translation: key = " },
        { "no equals sign here", null, null, "Not a \"key = text\" line: no equals sign here" },
        { "= starts with equals", null, null, "Not a \"key = text\" line: = starts with equals" },
        { "key=text", null, null, "Not a \"key = text\" line: key=text" },
        { "key =text", null, null, "Not a \"key = text\" line: key =text" },
        { " = text", null, null, "Not a \"key = text\" line:  = text" },
        { "", null, null, null },
        { "   ", null, null, null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void a_line_splits_at_its_first_equals_sign_between_two_blanks_and_other_lines_are_reported(string line, string? key, string? text, string? warning)
    {
        var warnings = new List<string>();

        var table = LanguageFile.Parse([line], warnings.Add);

        Assert.Equal(key is null ? [] : [new KeyValuePair<string, string>(key, text!)], table);
        Assert.Equal(warning is null ? [] : [warning], warnings);
    }

    [Fact]
    public void a_key_given_twice_keeps_its_first_text_and_is_reported()
    {
        var warnings = new List<string>();

        // The second line is reported but does not overwrite the first.
        var table = LanguageFile.Parse(["Or = or", "Or = else"], warnings.Add);

        Assert.Equal("or", table["Or"]);
        Assert.Equal(["Or key not unique."], warnings);
    }

    /// <summary>
    /// The rows cover a byte order mark, both characters as line end, and a lone carriage return
    /// without a final one. A mark left in place would become part of the first key, and looking up
    /// "Or" would fail.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFOr = or\nDay_x = Day {x}\n")]
    [InlineData("Or = or\r\nDay_x = Day {x}\r\n")]
    [InlineData("Or = or\rDay_x = Day {x}")]
    public void a_file_may_start_with_a_byte_order_mark_and_end_its_lines_either_way(string content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, content);

            var table = LanguageFile.Parse(LanguageFile.ReadLines(path), _ => { });

            Assert.Equal(new Dictionary<string, string> { ["Or"] = "or", ["Day_x"] = "Day {x}" }, table);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary file is left behind.
            File.Delete(path);
        }
    }
}
