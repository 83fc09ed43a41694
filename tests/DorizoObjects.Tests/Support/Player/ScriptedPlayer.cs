using System.Numerics;
using System.Reflection;
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Rendering;
using Platform.UI;

namespace DorizoObjects.Tests.Player;

/// <summary>
/// Plays the level on the headless host's screen to a win through its input alone, the way a finger would: it reads
/// the level file for what to find, looks at the screen for where it shows and what covers it, and taps, drags, pans
/// and zooms. A level it cannot win fails the test with the file and the object that stopped it.
/// </summary>
public sealed class ScriptedPlayer(HeadlessGameHost host)
{
    private const int MostFrames = 60 * 10;
    private const float ZoomNotches = 3f;
    private const int MostReachMoves = 12;

    private static readonly Lazy<LevelFileReader> Reader =
        new(() => new LevelFileReader(LevelArtCatalog.Load(ContentFolder.Root, new TextureRegistry())));

    // What comes up over the game and how the player goes on past it: a full-screen ad is closed, the rating prompt is
    // asked again later, the day's daily bonus is collected.
    private static readonly (string Root, string Button)[] DismissButtons =
        [("AdCard", "Close"), ("RatingPopup", "LaterButton"), ("DailyBonusController", "Present")];

    private readonly ScreenLayout _screen = new();
    private string _file = "";

    /// <summary>Taps that hit no object, counted from the start of the level being played.</summary>
    public int WrongTaps { get; private set; }

    /// <summary>Drags that moved the picture and wheel turns that zoomed it, to reach objects.</summary>
    public int Pans { get; private set; }

    public int Zooms { get; private set; }

    /// <summary>The stars the last decided level gave.</summary>
    public static int Stars => LevelManager.Instance!.LastLevelStarCount;

    public static InGameScreenController? InGame => UIManager.Instance?.FindFirst<InGameScreenController>();

    public static WinController? WinScreen => UIManager.Instance?.FindFirst<WinController>();

    /// <summary>Marks every tutorial of the profile as shown, so that none holds the level back.</summary>
    public static void StoreTutorialsShown(IProfileService profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        foreach (var flag in typeof(UserConstants).GetFields(BindingFlags.Public | BindingFlags.Static)
                     .Where(field => field.IsLiteral && field.Name.EndsWith("TutorialShown", StringComparison.Ordinal)))
            profile.SetBool((string)flag.GetRawConstantValue()!, true);
    }

    public static LevelDefinition Read(string levelFile) => Reader.Value.ReadFile(levelFile);

    /// <summary>Steps until the in-game screen shows a level that has started, and returns it.</summary>
    public LevelBase WaitForLevel()
    {
        Assert.True(host.StepUntil(() => InGame is { HasLevel: true, LevelBase: not null }, MostFrames), "no level came up in the in-game screen");
        host.StepFrames(5);
        return InGame!.LevelBase!;
    }

    /// <summary>Plays the level now on screen, made from <paramref name="levelFile"/>, from where it stands until its win screen is up.</summary>
    public void Win(string levelFile)
    {
        ArgumentNullException.ThrowIfNull(levelFile);
        _file = Path.GetFileName(levelFile);
        var definition = Read(levelFile);
        var level = WaitForLevel();
        Assert.True(level.LevelData.levelId == definition.LevelId && level.LevelData.levelType == definition.LevelType,
            $"{_file}: the screen shows {level.LevelData.levelType} level {level.LevelData.levelId} instead");
        WrongTaps = 0;
        level.OnSingleWrongTap += () => WrongTaps++;
        Play(definition, level);
        Assert.True(host.StepUntil(() => WinScreen is not null, MostFrames), $"{_file}: every object was found but no win screen came up");
    }

    /// <summary>Plays whichever level of <paramref name="folder"/> comes up on the screen to its win screen; returns its file.</summary>
    public string WinTheLevelShown(string folder)
    {
        var data = WaitForLevel().LevelData;
        var file = Path.Combine(folder, LevelFileReader.AddressOf(data.levelType, data.levelId) + ".json");
        Win(file);
        return file;
    }

    /// <summary>Taps the answer the level file names as right, on the multiple-option panel, and waits for the win screen.</summary>
    public void Answer(string levelFile)
    {
        ArgumentNullException.ThrowIfNull(levelFile);
        _file = Path.GetFileName(levelFile);
        var options = (MultipleOptionDefinition)Read(levelFile).Kind!;
        TapButton("Option " + options.RightOptionIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(host.StepUntil(() => WinScreen is not null, MostFrames), $"{_file}: the right answer brought no win screen");
    }

    /// <summary>Taps the centre of an active button found by name on the screen once it shows, going past what comes up over it.</summary>
    public void TapButton(string name)
    {
        var covered = "nothing";
        for (var frame = 0; frame < MostFrames; frame++)
        {
            if (ScreenLayout.Find(name) is { } button)
            {
                var centre = ScreenLayout.CentreOf(button);
                var touched = _screen.TouchedAt(centre);
                if (touched is not null && (touched == button || touched.Transform.IsChildOf(button.Transform)))
                {
                    TapAt(centre);
                    return;
                }
                covered = ScreenLayout.Describe(touched);
            }
            if (!DismissPopup())
                host.Step();
        }
        Assert.Fail($"no '{name}' to tap on the screen (its place lies under {covered})");
    }

    public void TapAt(Vector2 viewPoint)
    {
        host.Input.Tap(viewPoint);
        host.Step();
    }

    private void Play(LevelDefinition definition, LevelBase level)
    {
        var objects = definition.Objects.Select((o, i) => new Target(o, level.clickableObjectList[i], i)).ToList();
        switch (level)
        {
            case DilemmaLevel dilemma:
                var second = ((DilemmaDefinition)definition.Kind!).SecondObjects;
                Find(level, dilemma.rightOptionIndex == 0
                    ? objects
                    : [.. second.Select((o, i) => new Target(o, dilemma.secondChoiceClickableObjectList[i], objects.Count + i))]);
                break;
            case BigImageLevel:
                if (definition.Kind is ProveDefinition { Piece: { } piece })
                    DragPiece(level, piece);
                Find(level, objects);
                break;
            default:
                Find(level, objects);
                break;
        }
    }

    /// <summary>
    /// Finds every target, each at a point where the tap reaches it, panning and zooming for the ones that need it, and
    /// closes the large picture of a find when one opens.
    /// </summary>
    private void Find(LevelBase level, List<Target> targets)
    {
        var remaining = new List<Target>(targets);
        while (remaining.Count > 0)
        {
            var (target, point) = NextTap(level, remaining);
            TapAt(point);
            Assert.True(host.StepUntil(() => target.Clickable.IsClicked, 5),
                $"{Label(target)}: the tap at {point} did not find it (the tap met {ScreenLayout.Describe(_screen.TouchedAt(point))})");
            if (InGame!.GetView().bigImagePanel is { bigImageClosed: false })
                CloseBigImage();
            else
                host.StepFrames(6);
            remaining.Remove(target);
        }
    }

    private (Target Target, Vector2 Point) NextTap(LevelBase level, List<Target> remaining)
    {
        if (FirstTappable(level, remaining) is { } now)
            return now;
        // A find vanishes a moment after its tap and may uncover the next one.
        host.StepSeconds(DorizoObjectLevel.VanishDelay + 0.1f);
        if (FirstTappable(level, remaining) is { } uncovered)
            return uncovered;
        if (DismissPopup() && FirstTappable(level, remaining) is { } freed)
            return freed;
        foreach (var target in remaining)
        {
            if (Reach(level, target) is { } point)
                return (target, point);
        }
        var first = remaining[0];
        TappablePoint(level, first, out var reason);
        Assert.Fail($"{Label(first)} cannot be tapped at any zoom: {reason}");
        throw new InvalidOperationException();
    }

    /// <summary>Answers a popup that came up over the level the way that keeps the level going.</summary>
    private bool DismissPopup()
    {
        foreach (var (root, name) in DismissButtons)
        {
            if (ScreenLayout.Find(root) is { } popup && ScreenLayout.Find(popup.Transform, name) is { } button)
            {
                TapAt(ScreenLayout.CentreOf(button.GameObject));
                host.StepSeconds(2f);
                return true;
            }
        }
        return false;
    }

    private (Target, Vector2)? FirstTappable(LevelBase level, List<Target> remaining)
    {
        foreach (var target in remaining)
        {
            if (TappablePoint(level, target, out _) is { } point)
                return (target, point);
        }
        return null;
    }

    /// <summary>Pans the target into the middle of the viewport, then zooms in on it, until a point of it takes the tap.</summary>
    private Vector2? Reach(LevelBase level, Target target)
    {
        var view = InGame!.GetView();
        var viewport = ScreenLayout.AreaOf(view.multiTouchScrollRect!.Viewport!);
        var zoom = view.simpleZoom!;
        for (var move = 0; move < MostReachMoves; move++)
        {
            var centre = ScreenLayout.OnView(Picture(level), target.Definition.HitArea.Bounds.Center);
            var offset = viewport.Center - centre;
            if (!IsOnPicture(level, centre) && offset.Length() > 1f)
            {
                var step = Vector2.Clamp(offset, -viewport.Size / 3f, viewport.Size / 3f);
                host.Input.Drag(viewport.Center, viewport.Center + step, frames: 8);
                Pans++;
                host.StepFrames(30);
            }
            else if (zoom.CurrentZoom < zoom.MaxZoom)
            {
                host.Input.Wheel(ZoomNotches, centre);
                Zooms++;
                host.StepFrames(2);
                host.StepUntil(() => zoom.TargetZoom == zoom.CurrentZoom, 60);
            }
            else
            {
                return null;
            }
            if (TappablePoint(level, target, out _) is { } point)
                return point;
        }
        return null;
    }

    /// <summary>
    /// A view point inside the target's outline where the next tap would reach the target: on the picture, not under the
    /// screen's bars or panels, and not under an object drawn above it. Null, with what is in the way, when none is.
    /// </summary>
    private Vector2? TappablePoint(LevelBase level, Target target, out string reason)
    {
        reason = "no point of its outline lies on the screen";
        var picture = Picture(level);
        var own = target.Clickable.button?.GetComponent<HitArea>();
        var areas = level.GameObject.GetComponentsInChildren<HitArea>();
        foreach (var candidate in Candidates(target.Definition))
        {
            var point = ScreenLayout.OnView(picture, candidate);
            if (!ReferenceCanvas.Bounds.Contains(point))
                continue;
            if (!IsOnPicture(level, point))
            {
                reason = $"at {point} it lies under {ScreenLayout.Describe(_screen.TouchedAt(point))}";
                continue;
            }
            var top = areas.LastOrDefault(area => area.IsActiveAndEnabled && area.ContainsScreenPoint(point));
            if (top is not null && top == own)
                return point;
            reason = $"at {point} the tap goes to '{top?.Transform.Parent?.Parent?.GameObject.Name ?? "no object"}'";
        }
        return null;
    }

    // The level's own catch-all button takes a tap on the picture that no screen part covers.
    private bool IsOnPicture(LevelBase level, Vector2 point) =>
        _screen.TouchedAt(point) is { } touched && touched.GetComponent<LevelTapRouter>() is not null && touched.Transform.Parent == level.Transform;

    /// <summary>Points of the outline to try, in picture pixels: its middle first, then a grid over it from the middle out.</summary>
    private static IEnumerable<Vector2> Candidates(LevelObjectDefinition definition)
    {
        var shape = definition.HitArea;
        var bounds = shape.Bounds;
        const int Grid = 6;
        var grid = from column in Enumerable.Range(0, Grid + 1)
                   from row in Enumerable.Range(0, Grid + 1)
                   select new Vector2(bounds.X + (bounds.Width * column / Grid), bounds.Y + (bounds.Height * row / Grid));
        return new[] { bounds.Center, definition.Placement.Position }.Concat(grid.OrderBy(p => Vector2.Distance(p, bounds.Center)))
            .Where(shape.Contains);
    }

    /// <summary>Waits for the find's large picture to offer its close button, and taps it.</summary>
    private void CloseBigImage()
    {
        var panel = InGame!.GetView().bigImagePanel!;
        Assert.True(host.StepUntil(() => panel.exitButton is { ActiveInHierarchy: true } || panel.bigImageClosed, MostFrames), $"{_file}: the large picture never offered its close button");
        if (!panel.bigImageClosed)
            TapAt(ScreenLayout.CentreOf(panel.exitButton!));
        Assert.True(host.StepUntil(() => panel.bigImageClosed, 5), $"{_file}: the large picture's close button did not close it");
        host.StepFrames(3);
    }

    /// <summary>Drags the piece onto its target, following the piece with the finger until it lies over the target.</summary>
    private void DragPiece(LevelBase level, DraggablePieceDefinition piece)
    {
        var item = level.GameObject.GetComponentsInChildren<DraggableItem>().Single();
        var picture = Picture(level);
        var from = ScreenLayout.OnView(picture, piece.Piece.Position);
        var to = ScreenLayout.OnView(picture, piece.Target.Position);
        Assert.True(_screen.TouchedAt(from)?.GetComponent<DraggableItem>() is not null,
            $"{_file}: the piece '{piece.PieceObjectId}' lies under {ScreenLayout.Describe(_screen.TouchedAt(from))}");
        host.Input.Down(from);
        host.Step();
        const int Moves = 10;
        var finger = from;
        for (var i = 1; i <= Moves; i++)
        {
            finger = Vector2.Lerp(from, to, i / (float)Moves);
            host.Input.Move(finger);
            host.Step();
        }
        for (var i = 0; i < 60 && !(item.isTargetReached && Vector2.Distance(PieceOnView(item), to) < 4f); i++)
        {
            finger += to - PieceOnView(item);
            host.Input.Move(finger);
            host.Step();
        }
        host.Input.Up(finger);
        host.Step();
        var result = level.clickableObjectList[piece.Result].Transform.Parent!.GameObject;
        Assert.True(host.StepUntil(() => result.ActiveInHierarchy, 5),
            $"{_file}: the piece '{piece.PieceObjectId}' let go at {finger} did not open its target '{piece.TargetObjectId}'");
        host.StepFrames(3);
    }

    private static Vector2 PieceOnView(DraggableItem item) => ScreenLayout.CentreOf(item.GameObject);

    private static RectTransform Picture(LevelBase level) => level.GetComponent<RectTransform>()!;

    private string Label(Target target) => $"{_file}: object {target.Index} ({target.Definition.ObjectId})";

    private sealed record Target(LevelObjectDefinition Definition, ClickableObject Clickable, int Index);
}
