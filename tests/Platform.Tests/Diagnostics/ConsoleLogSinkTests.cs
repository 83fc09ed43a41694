/*
 * Checks that ConsoleLogSink.OneLine flattens a message, so that one log entry takes one console
 * line.
 */
using Platform.Diagnostics;

namespace Platform.Tests;

public sealed class ConsoleLogSinkTests
{
    /// <summary>
    /// Consecutive line breaks collapse into a single space, and a trailing space is trimmed.
    /// </summary>
    [Theory]
    [InlineData("[DORRISH] Ready\n[com.maker.game]", "[DORRISH] Ready [com.maker.game]")]
    [InlineData("[ZEPHYRIN] Fetched\n[com.maker.game] ", "[ZEPHYRIN] Fetched [com.maker.game]")]
    [InlineData("first\r\n\r\nsecond", "first second")]
    [InlineData("one line", "one line")]
    public void every_message_is_written_as_one_line(string message, string line) => Assert.Equal(line, ConsoleLogSink.OneLine(message));
}
