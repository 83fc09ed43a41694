using System.Globalization;
using BareRaylib;

// A bare Raylib program drawing, frame by frame, the sprites and texts the game shows when it starts in its in-game
// screen, straight into a window of the given size with nothing else to do; its processor time per frame is what the
// game's own frame is measured against (benchmarks/window-frame-cost.sh).
var (width, height, frames) = (540, 960, 600);
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--window" when args[i + 1].Split('x') is [var w, var h]:
            (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));
            break;
        case "--frames":
            frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            break;
    }
}

var captured = LevelFrames.Capture(frames);
using var window = new BareWindow(width, height, captured);
foreach (var frame in captured.Frames)
    window.Draw(frame);
