/*
 * Covers the logger from the level filter to the exact text of a line. A call passes only if its
 * level is in both the logger's flags and Logging.GlobalFlags; the line then gets an upper-case
 * prefix in brackets and the application id on a second line. Loggers are either built directly or
 * taken from the registry, which keeps one per prefix. Most tests compare the captured lines, and
 * Write turns a level value into the matching logger call.
 */
using System.Globalization;
using KelvoraGames.Diagnostics;
using Platform.Diagnostics;

namespace DorizoObjects.Tests.Foundation;

public class LoggingTests : FoundationTest
{
    /// <summary>
    /// Each row holds the logger's flags, the global mask, the level of the call and whether a line
    /// is expected. For example, flags All with mask Warning | Error drops Info, since the mask
    /// lacks it, but lets Warning through.
    /// </summary>
    public static TheoryData<LogFlags, LogFlags, LogFlags, bool> FilterCases => new()
    {
        { LogFlags.Error, LogFlags.All, LogFlags.Error, true },
        { LogFlags.Error, LogFlags.All, LogFlags.Warning, false },
        { LogFlags.Error, LogFlags.All, LogFlags.Info, false },
        { LogFlags.Error, LogFlags.All, LogFlags.Debug, false },
        { LogFlags.All, LogFlags.Warning | LogFlags.Error, LogFlags.Info, false },
        { LogFlags.All, LogFlags.Warning | LogFlags.Error, LogFlags.Warning, true },
        { LogFlags.Info, LogFlags.None, LogFlags.Info, false },
        { LogFlags.None, LogFlags.All, LogFlags.Error, false },
        { LogFlags.Debug | LogFlags.Info, LogFlags.All, LogFlags.Debug, true },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void a_line_is_written_only_when_its_level_is_in_the_flags_and_in_the_global_mask(
        LogFlags flags, LogFlags global, LogFlags level, bool written)
    {
        Logging.GlobalFlags = global;
        var logger = new Logger { Prefix = "Sample", Flags = flags };

        Write(logger, level, "abc");

        Assert.Equal(written ? 1 : 0, Log.Lines.Count);
    }

    [Theory]
    [InlineData(LogFlags.Debug, PlatformLogLevel.Info)]
    [InlineData(LogFlags.Info, PlatformLogLevel.Info)]
    [InlineData(LogFlags.Warning, PlatformLogLevel.Warning)]
    [InlineData(LogFlags.Error, PlatformLogLevel.Error)]
    public void debug_and_info_go_to_the_plain_log_warnings_and_errors_to_their_own(LogFlags level, PlatformLogLevel severity)
    {
        // The flags are All so that the filter cannot drop the line and only the routing is
        // measured. Debug shares the Info severity.
        Write(new Logger { Prefix = "TimeoutManager", Flags = LogFlags.All }, level, "abc");

        Assert.Equal([new CapturedLogLine(severity, "[TIMEOUTMANAGER] abc\n[" + AppId + "]")], Log.Lines);
    }

    [Fact]
    public void formatted_lines_end_with_a_blank_and_fill_numbers_in_the_invariant_culture()
    {
        var logger = new Logger { Prefix = "Dorrish", Flags = LogFlags.All };
        var culture = CultureInfo.CurrentCulture;
        // Turkish writes decimals with a comma, so 1.5 would come out as "1,5" if the logger
        // formatted with the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            logger.Info("It took {0} seconds.", 1.5);
            logger.Debug("{0}-{1}", "a", 2);
            logger.Error("{0}", "e");
        }
        finally
        {
            // The culture belongs to the thread and would carry over into later tests, so it is
            // restored even when a log call throws.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(
            [Formatted("DORRISH", "It took 1.5 seconds."), Formatted("DORRISH", "a-2"), Formatted("DORRISH", "e")],
            Lines);
        Assert.StartsWith("[DORRISH] ", Lines.First());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void a_blank_prefix_leaves_out_the_bracketed_prefix(string? prefix)
    {
        var logger = new Logger { Prefix = prefix, Flags = LogFlags.All };

        logger.Warning("abc");

        // With a null, empty or whitespace prefix the brackets disappear altogether, rather than
        // staying as an empty pair.
        Assert.Equal(["abc\n[" + AppId + "]"], Lines);
        Assert.Equal("abc\n[" + AppId + "]", logger.GetLogString(LogFlags.Error, "abc"));
        // A formatted line ends with a blank after the closing bracket, and a plain line does not.
        // Text comparisons must use the matching form.
        Assert.Equal("a1\n[" + AppId + "] ", logger.GetLogStringFormatted(LogFlags.Debug, "a{0}", 1));
    }

    [Fact]
    public void a_flags_getter_is_asked_on_every_call()
    {
        var flags = LogFlags.None;
        // The lambda captures the variable and not its value, so the assignments below change what
        // the getter returns without touching the logger.
        var logger = Logging.GetLogger("Getter", () => flags);

        logger.Info("dropped");
        flags = LogFlags.Info;
        logger.Info("kept");
        flags = LogFlags.Error;
        logger.Info("dropped again");

        Assert.Equal([Plain("Getter", "kept")], Lines);
        Assert.Equal(LogFlags.Error, logger.Flags);
    }

    [Fact]
    public void the_registry_hands_out_one_logger_per_prefix_and_keeps_the_first_getter()
    {
        var first = Logging.GetLogger("Shared");
        // The prefix is already registered, so this getter is ignored: FlagsGetter stays null and
        // the flags stay at All.
        var second = Logging.GetLogger("Shared", () => LogFlags.None);

        Assert.Same(first, second);
        Assert.Null(second.FlagsGetter);
        Assert.Equal(LogFlags.All, first.Flags);
    }

    [Fact]
    public void extension_logging_goes_through_the_logger_named_after_the_type()
    {
        var source = new LoggingTests.Source();

        // Source defines no logging members. The extension looks up the logger under the type's
        // short name, without the enclosing class.
        source.Info("hello");
        source.Error("failed", context: null);

        Assert.Same(Logging.Loggers["Source"], source.GetLogger());
        Assert.Equal([Plain("Source", "hello"), Plain("Source", "failed")], Lines);
    }

    [Fact]
    public void an_exception_is_written_as_it_is_whatever_the_flags()
    {
        // A None mask would drop an ordinary line at any level, so a captured line proves that
        // exceptions bypass the filter. It also carries neither prefix nor application id.
        Logging.GlobalFlags = LogFlags.None;
        var exception = new InvalidOperationException("boom");

        exception.Log();

        var line = Assert.Single(Log.Lines);
        Assert.Equal(PlatformLogLevel.Error, line.Level);
        Assert.Equal(exception.ToString(), line.Message);
    }

    private static void Write(Logger logger, LogFlags level, string message)
    {
        switch (level)
        {
            case LogFlags.Debug:
                logger.Debug(message);
                break;
            case LogFlags.Info:
                logger.Info(message);
                break;
            case LogFlags.Warning:
                logger.Warning(message);
                break;
            // Error lands here, and so would None or a combination of flags.
            default:
                logger.Error(message);
                break;
        }
    }

    private sealed class Source;
}
