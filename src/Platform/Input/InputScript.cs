using System.Globalization;
using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Frame-stamped input read from text, one step a line, in view coordinates (the 1080x1920 canvas, y down):
/// <c>FRAME tap X Y</c>, <c>FRAME down|move|up X Y</c>, <c>FRAME drag X1 Y1 X2 Y2 FRAMES</c>,
/// <c>FRAME wheel NOTCHES X Y</c> and <c>FRAME key NAME</c>. Frames count from 0, the run's first frame; blank lines and
/// lines starting with '#' are skipped. A tap presses and releases in one frame; a drag moves once a frame.
/// </summary>
public sealed class InputScript
{
    private readonly Dictionary<int, List<RawInput>> _input = [];
    private readonly Dictionary<int, List<string>> _keys = [];

    private InputScript()
    {
    }

    /// <summary>The last frame that has a step.</summary>
    public int LastFrame { get; private set; } = -1;

    /// <exception cref="FormatException">A line is not a step; the message names the line.</exception>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = new InputScript();
        var lines = text.Split('\n');
        for (var number = 1; number <= lines.Length; number++)
        {
            var line = lines[number - 1].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                script.Add(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException exception)
            {
                throw new FormatException($"line {number.ToString(CultureInfo.InvariantCulture)}: {exception.Message} ('{line}')", exception);
            }
        }
        return script;
    }

    public IReadOnlyList<RawInput> InputAt(int frame) => _input.TryGetValue(frame, out var input) ? input : [];

    /// <summary>The names of the keys pressed in <paramref name="frame"/>, as written.</summary>
    public IReadOnlyList<string> KeysAt(int frame) => _keys.TryGetValue(frame, out var keys) ? keys : [];

    private void Add(string[] words)
    {
        if (words.Length < 2)
            throw new FormatException("a step needs a frame and an action");
        var frame = Whole(words[0]);
        switch (words[1])
        {
            case "tap":
                Expect(words, 4);
                var at = Point(words, 2);
                AddInput(frame, RawInput.Down(0, at));
                AddInput(frame, RawInput.Up(0, at));
                break;
            case "down":
                Expect(words, 4);
                AddInput(frame, RawInput.Down(0, Point(words, 2)));
                break;
            case "move":
                Expect(words, 4);
                AddInput(frame, RawInput.Move(0, Point(words, 2)));
                break;
            case "up":
                Expect(words, 4);
                AddInput(frame, RawInput.Up(0, Point(words, 2)));
                break;
            case "drag":
                Expect(words, 7);
                AddDrag(frame, Point(words, 2), Point(words, 4), Whole(words[6]));
                break;
            case "wheel":
                Expect(words, 5);
                AddInput(frame, RawInput.Wheel(Number(words[2]), Point(words, 3)));
                break;
            case "key":
                Expect(words, 3);
                Note(frame);
                (_keys.TryGetValue(frame, out var keys) ? keys : _keys[frame] = []).Add(words[2]);
                break;
            default:
                throw new FormatException($"unknown action '{words[1]}'");
        }
    }

    private void AddDrag(int frame, Vector2 from, Vector2 to, int frames)
    {
        if (frames <= 0)
            throw new FormatException("a drag lasts at least one frame");
        AddInput(frame, RawInput.Down(0, from));
        for (var step = 1; step <= frames; step++)
            AddInput(frame + step, RawInput.Move(0, Vector2.Lerp(from, to, step / (float)frames)));
        AddInput(frame + frames, RawInput.Up(0, to));
    }

    private void AddInput(int frame, RawInput input)
    {
        Note(frame);
        (_input.TryGetValue(frame, out var list) ? list : _input[frame] = []).Add(input);
    }

    private void Note(int frame) => LastFrame = Math.Max(LastFrame, frame);

    private static void Expect(string[] words, int count)
    {
        if (words.Length != count)
            throw new FormatException($"'{words[1]}' takes {(count - 2).ToString(CultureInfo.InvariantCulture)} values");
    }

    private static Vector2 Point(string[] words, int index) => new(Number(words[index]), Number(words[index + 1]));

    private static int Whole(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw new FormatException($"'{word}' is not a frame number");

    private static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{word}' is not a number");
}
