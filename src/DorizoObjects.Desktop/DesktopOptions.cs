/*
 * Turns the command-line arguments into one immutable options record. Parse walks the arguments
 * once, copying the record with one more setting at each option and stepping over the values it
 * uses up. The first bad argument ends the walk with a record that holds just an error message, so
 * callers need to look at Error before trusting other settings. Rules that join two options are
 * checked after the walk, which lets the options come in any order. When an option is repeated,
 * its last value wins.
 */
using System.Globalization;
using Platform.Sdk.Notifications;

namespace DorizoObjects.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;
    public const int DefaultExitDelayFrames = 10;

    /// <summary>
    /// Keep this text in step with Parse: the option names, defaults and limits written here are
    /// plain text and are not derived from the constants above.
    /// </summary>
    public const string Usage = """
        usage: DorizoObjects.Desktop [options]
          --data-dir DIR       keep saves and settings in DIR instead of the user's folders
          --offline            act as if the internet cannot be reached
          --dummy-ads          serve ads from the simulated mediation service instead of the ad network
          --advertising-id ID  the simulated device's advertising id (a tester's id opens the modules' debug pages)
          --remote-values FILE let the simulated remote configuration serve the values in FILE (JSON; see content/RemoteValues.sample.json)
          --frames N           run N frames, then quit
          --screenshot FILE    before quitting, save the 1080x1920 view as a PNG file (at that size, whatever the window's)
          --fixed-step         advance every frame by exactly 1/60 s (repeatable runs)
          --unpaced            with --fixed-step, run the frames back to back instead of 60 a second,
                               drawing every 30th and the last
          --draw-all           with --unpaced, draw every frame (to measure drawing)
          --window WxH         open the window at W by H pixels (default 540x960)
          --input-script FILE  play the taps, drags, wheel notches and keys of FILE, each at its frame
          --exit-when TEXT     quit once a log line holding TEXT has appeared (after --exit-delay frames)
          --exit-delay N       frames to run on after the --exit-when line (default 10)
          --sample-screen      show the sample tween screen instead of starting the game
          --in-game            play the shipped levels in the in-game screen
          --levels DIR         play the level files in DIR in the in-game screen
          --notification-tap ID        start as if the player had tapped the notification with that id
          --notification-permission P  the permission to post notifications: granted, denied or ask (default: the last answer, else ask)
          --help               show this list
        """;

    public string? DataDirectory { get; init; }
    public bool Offline { get; init; }
    public bool DummyAds { get; init; }
    public string? RemoteValuesPath { get; init; }
    public string? AdvertisingId { get; init; }
    /// <summary>
    /// Null means no limit on the number of frames; Parse lets in just numbers from 1 up.
    /// </summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool FixedStep { get; init; }
    public bool Unpaced { get; init; }
    public bool DrawAll { get; init; }
    public bool SampleScreen { get; init; }
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public bool InGame { get; init; }
    public string? LevelDirectory { get; init; }
    /// <summary>
    /// Nullable so that an id of 0 or below can be told from no tap at all.
    /// </summary>
    public int? NotificationTapId { get; init; }
    public NotificationPermissionStatus? NotificationPermission { get; init; }
    public string? InputScriptPath { get; init; }
    public string? ExitWhen { get; init; }
    public int ExitDelayFrames { get; init; } = DefaultExitDelayFrames;
    public bool ShowHelp { get; init; }
    /// <summary>
    /// Null when parsing succeeded. When it is set, the other properties hold their defaults, not
    /// what was read before the mistake.
    /// </summary>
    public string? Error { get; init; }

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // The next argument, read ahead for the options that take one, or null at the end of
            // the list. Options that use it must also advance i, or the value would be read as an
            // option itself and rejected as unknown.
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (name)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a later mistake still returns an error
                    // record, in which ShowHelp is false.
                    options = options with { ShowHelp = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--dummy-ads":
                    options = options with { DummyAds = true };
                    break;
                case "--remote-values":
                    // A value starting with two dashes is taken for the next option, so
                    // "--remote-values --offline" reports the missing path instead of using
                    // "--offline" as a file name. The other path options and the advertising id
                    // keep the same rule.
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--remote-values needs a file path");
                    // Relative paths are resolved here, against the working directory at parse
                    // time, so a later change of that directory does not move them.
                    options = options with { RemoteValuesPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--advertising-id":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--advertising-id needs an id");
                    options = options with { AdvertisingId = value };
                    i++;
                    break;
                case "--in-game":
                    options = options with { InGame = true };
                    break;
                case "--levels":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--levels needs a folder path");
                    // Naming a level folder also turns on the in-game screen, so --in-game need
                    // not be given with it.
                    options = options with { InGame = true, LevelDirectory = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--fixed-step":
                    options = options with { FixedStep = true };
                    break;
                case "--draw-all":
                    options = options with { DrawAll = true };
                    break;
                case "--unpaced":
                    options = options with { Unpaced = true };
                    break;
                case "--sample-screen":
                    options = options with { SampleScreen = true };
                    break;
                case "--frames":
                    // NumberStyles.None takes bare digits, so signs, spaces and separators fail,
                    // as do a missing value and numbers too large for an int. Zero passes that
                    // test and is refused by the second one.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0)
                        return Fail("--frames needs a positive whole number");
                    options = options with { Frames = count };
                    i++;
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--screenshot needs a file path");
                    // The ending is checked without regard to case, so "shot.PNG" passes. Refusing
                    // others here stops the run before it starts rather than at its end, when the
                    // picture is saved.
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail("--screenshot needs a file name ending in .png");
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--data-dir needs a folder path");
                    options = options with { DataDirectory = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--notification-tap":
                    // Unlike the frame counts, an id may be negative, so a leading sign is
                    // allowed. "-5" is read as the id -5, not as an option.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tapId))
                        return Fail("--notification-tap needs a notification id (a whole number)");
                    options = options with { NotificationTapId = tapId };
                    i++;
                    break;
                case "--notification-permission":
                    if (PermissionOf(value) is not { } permission)
                        return Fail("--notification-permission needs granted, denied or ask");
                    options = options with { NotificationPermission = permission };
                    i++;
                    break;
                case "--input-script":
                    if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
                        return Fail("--input-script needs a file path");
                    options = options with { InputScriptPath = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--exit-when":
                    // Log text may be blank or begin with dashes, so just a missing or empty value
                    // is refused. In "--exit-when --offline" the second word becomes the text to
                    // look for.
                    if (string.IsNullOrEmpty(value))
                        return Fail("--exit-when needs the text of a log line");
                    options = options with { ExitWhen = value };
                    i++;
                    break;
                case "--exit-delay":
                    // Zero is allowed here, unlike for --frames: the run then ends with the very
                    // frame that notices the line.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var delay))
                        return Fail("--exit-delay needs a whole number of frames");
                    options = options with { ExitDelayFrames = delay };
                    i++;
                    break;
                case "--window":
                    if (!TryParseSize(value, out var width, out var height))
                        return Fail("--window needs a size like 540x960 (each side 100 to 16384 pixels)");
                    options = options with { WindowWidth = width, WindowHeight = height };
                    i++;
                    break;
                default:
                    return Fail($"unknown option '{name}'");
            }
        }
        // Checked once all arguments are read, so "--draw-all --unpaced" and the reverse order are
        // equally good. As --unpaced in turn needs --fixed-step, --draw-all needs both.
        if (options.DrawAll && !options.Unpaced)
            return Fail("--draw-all needs --unpaced");
        return options.Unpaced && !options.FixedStep ? Fail("--unpaced needs --fixed-step") : options;
    }

    /// <summary>
    /// Starts from a fresh record rather than the one in progress, so nothing from a half-read
    /// command line can be acted on.
    /// </summary>
    private static DesktopOptions Fail(string error) => new() { Error = error };

    /// <summary>
    /// The match is exact and case-sensitive. A missing or unknown word gives null, which Parse
    /// reports as an error.
    /// </summary>
    private static NotificationPermissionStatus? PermissionOf(string? value) => value switch
    {
        "granted" => NotificationPermissionStatus.Allowed,
        "denied" => NotificationPermissionStatus.Denied,
        "ask" => NotificationPermissionStatus.NotRequested,
        _ => null,
    };

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both are set first because the chain of tests below may stop before either TryParse has
        // run, and out parameters must have a value on return.
        width = height = 0;
        // Splits at a lower-case x: "540x960" gives two parts, while "540X960" gives one and
        // "1x2x3" gives three, so both fail. A null text leaves parts null, which fails the length
        // pattern as well.
        var parts = text?.Split('x');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 16384
            && height is >= 100 and <= 16384;
    }
}
