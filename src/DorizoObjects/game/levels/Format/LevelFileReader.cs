/*
 * Turns the JSON text of a level into a checked LevelDefinition, stopping at the first fault.
 * ReadFile loads the text and hands it to Read, which parses it and lets ReadLevel walk the fields
 * in a fixed order: version, id, kind, allowed fields, file name and scene come before the
 * objects. Helpers for texts, numbers, points and shapes report faults under the field path passed
 * down to them. The file name and picture size are kept in instance fields during a read, so one
 * reader handles one file at a time.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Platform.Rendering;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Reads and checks one level file (content/Levels/FORMAT.md). Every fault is a <see cref="LevelFormatException"/>
/// naming the file and the field, so a content author finds it at once.
/// </summary>
public sealed class LevelFileReader
{
    public const int FormatVersion = 1;
    public const string RegularAddressFormat = "Level ({0})";
    public const string DailyChallengeAddressFormat = "DailyChallengeLevel ({0})";
    private const float LargestScale = 4f;

    /// <summary>
    /// Allowed in a level of any kind. Being listed here does not make a field required; the code
    /// that reads it decides that.
    /// </summary>
    private static readonly string[] LevelFields = ["version", "levelId", "levelType", "scene", "objects", "triggers", "eventObject", "stamp"];

    // The fields each kind adds; a field of another kind is a fault too.
    private static readonly FrozenDictionary<LevelType, string[]> KindFields = new Dictionary<LevelType, string[]>
    {
        [LevelType.DorizoObject] = [],
        [LevelType.DailyChallenge] = ["lockTexts"],
        [LevelType.CollectSame] = ["collect"],
        [LevelType.Dilemma] = ["secondObjects", "options", "rightOptionIndex"],
        [LevelType.MultipleChoice] = ["options", "rightOptionIndex"],
        [LevelType.Prove] = ["piece", "target", "result"],
    }.ToFrozenDictionary();

    private static readonly string[] ObjectFields = ["object", "x", "y", "scale", "rotation", "hitArea"];
    private static readonly string[] OptionFields = ["key"];
    /// <summary>
    /// A piece or target has no hitArea field, so giving one is a fault.
    /// </summary>
    private static readonly string[] PieceFields = ["object", "x", "y", "scale", "rotation"];
    private const int MostOptions = 3;
    private static readonly string[] TriggerFields = ["object", "triggeredObject", "x", "y", "scale", "rotation", "hitArea", "reveals"];
    private static readonly string[] EventFields = ["x", "y", "size", "hitArea"];
    private static readonly string[] PointFields = ["x", "y"];
    private static readonly string[] LockTextFields = ["x", "y", "visible"];

    private readonly LevelArtCatalog _art;
    /// <summary>
    /// Set by Read before anything can fail there, because Fault puts it into each message.
    /// </summary>
    private string _file = "";
    /// <summary>
    /// Set from the scene before any point is read; CheckInPicture measures against it.
    /// </summary>
    private Vector2 _pictureSize;

    public LevelFileReader(LevelArtCatalog art)
    {
        ArgumentNullException.ThrowIfNull(art);
        _art = art;
    }

    /// <summary>The address a level of this kind and content id is loaded by.</summary>
    public static string AddressOf(LevelType levelType, int levelId) => string.Format(
        CultureInfo.InvariantCulture, levelType == LevelType.DailyChallenge ? DailyChallengeAddressFormat : RegularAddressFormat, levelId);

    /// <exception cref="LevelFormatException">The file cannot be read or breaks the format.</exception>
    public LevelDefinition ReadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Built directly instead of through Fault, because the file name field is set only in
            // Read and would still hold the previous file's name here.
            throw new LevelFormatException(Path.GetFileName(path), "(file)", "cannot be read: " + exception.Message);
        }
        return Read(Path.GetFileName(path), text);
    }

    /// <param name="fileName">The file's name, "Level (12).json" or "DailyChallengeLevel (3).json"; it must match the content.</param>
    public LevelDefinition Read(string fileName, string json)
    {
        _file = fileName;
        JsonDocument document;
        try
        {
            // Content authors may leave comments and trailing commas in the file; both are
            // skipped.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            throw Fault("(file)", "is not valid JSON: " + exception.Message);
        }
        // The finished definition holds only strings, numbers and filled lists, no JSON elements,
        // so the document can be disposed as soon as it is built.
        using (document)
        {
            return ReadLevel(document.RootElement);
        }
    }

    private LevelDefinition ReadLevel(JsonElement root)
    {
        // Looking up a property on anything but an object throws an InvalidOperationException, so
        // the kind of the root is checked first.
        if (root.ValueKind != JsonValueKind.Object)
            throw Fault("(root)", "must be an object");
        // Checked before the other fields, so a file of another format version is reported as that
        // and not by some field it happens to hold.
        var version = Integer(root, "version", "version");
        if (version != FormatVersion)
            throw Fault("version", $"must be {FormatVersion}, found {version}");
        var levelId = Integer(root, "levelId", "levelId");
        if (levelId < 0)
            throw Fault("levelId", "must be 0 or more");
        var levelType = ReadLevelType(root);
        // The allowed fields depend on the kind, so this has to follow reading it.
        RequireLevelFields(root, levelType);
        var address = AddressOf(levelType, levelId);
        // Levels are loaded by address, so name and content must agree: a DailyChallenge level
        // with id 3 belongs in "DailyChallengeLevel (3).json". The comparison is exact in case and
        // spacing.
        if (!string.Equals(Path.GetFileNameWithoutExtension(_file), address, StringComparison.Ordinal))
            throw Fault("levelId", $"a {levelType} level with id {levelId} must be in the file '{address}.json'");

        var sceneId = Text(root, "scene", "scene");
        if (!_art.TryGetScene(sceneId, out var scene))
            throw Fault("scene", $"no scene '{sceneId}' in the art manifest");
        // Must come before the objects, triggers, event object, stamp and lock texts, whose points
        // are all checked against this size.
        _pictureSize = scene.Size;

        // A collect-same level's objects are copies of the thing to collect unless they name their own picture.
        ObjectArt? defaultObject = levelType == LevelType.CollectSame ? ObjectArtOf(root, "collect", "collect") : null;
        // Read ahead of the kind's own part, because a Prove level checks its result index against
        // the number of objects.
        var objects = ReadObjects(root, "objects", defaultObject);
        LevelKindDefinition? kind = levelType switch
        {
            LevelType.CollectSame => new CollectSameDefinition(defaultObject!.Id),
            LevelType.Dilemma => ReadDilemma(root),
            LevelType.MultipleChoice => ReadMultipleOption(root),
            LevelType.Prove => ReadProve(root, objects.Count),
            _ => null,
        };
        var triggers = ReadList(root, "triggers", required: false, ReadTrigger);
        // In a Dilemma level the second answer's objects are numbered after the first's, as
        // DilemmaLevel does. With 5 first and 3 second objects, reveals may be 0 to 7, and 5 means
        // the first object of the second list.
        CheckTriggers(triggers, objects.Count + (kind is DilemmaDefinition dilemma ? dilemma.SecondObjects.Count : 0));
        // The result object already waits for the piece to be dropped, so a trigger may not hide
        // the same object.
        if (kind is ProveDefinition { Piece: { } piece } && triggers.Any(trigger => trigger.Reveals == piece.Result))
            throw Fault("result", $"object {piece.Result} is already hidden by a trigger");

        EventObjectDefinition? eventObject = null;
        // An absent field means no event object, but an explicit JSON null is a fault, because
        // ReadEventObject demands an object.
        if (root.TryGetProperty("eventObject", out var eventElement))
            eventObject = ReadEventObject(eventElement, "eventObject");

        // Without a stamp field the stamp sits at the picture's centre: (500, 400) in a 1000x800
        // picture.
        var stamp = _pictureSize / 2f;
        if (root.TryGetProperty("stamp", out var stampElement))
        {
            RequireObject(stampElement, "stamp", PointFields);
            stamp = PointIn(stampElement, "stamp");
        }

        // Only a DailyChallenge level can get past the field check with lockTexts, so the other
        // kinds end up with an empty list here.
        var lockTexts = ReadList(root, "lockTexts", required: false, ReadLockText);

        return new LevelDefinition(address, levelId, levelType, sceneId, objects, triggers, eventObject, stamp, lockTexts, kind);
    }

    private LevelType ReadLevelType(JsonElement root)
    {
        var name = Text(root, "levelType", "levelType");
        // The cast to a nullable type makes "no match" come out as null instead of the enum's
        // default value, which could pass for a real kind. Names must match exactly, and a number
        // in text form is not accepted.
        var kind = KindFields.Keys.Where(k => k.ToString() == name).Cast<LevelType?>().FirstOrDefault();
        return kind ?? throw Fault("levelType", $"'{name}' is not a level kind this game builds from files ({string.Join(", ", KindFields.Keys)})");
    }

    private void RequireLevelFields(JsonElement root, LevelType levelType)
    {
        // Two messages separate a misplaced field from a misspelt one: "piece" in a Dilemma level
        // is not a field of that kind, while "pice" is not a field of the format at all. Missing
        // fields are left to the code that reads them.
        var own = KindFields[levelType];
        foreach (var property in root.EnumerateObject())
        {
            if (LevelFields.Contains(property.Name, StringComparer.Ordinal) || own.Contains(property.Name, StringComparer.Ordinal))
                continue;
            throw KindFields.Values.Any(fields => fields.Contains(property.Name, StringComparer.Ordinal))
                ? Fault(property.Name, $"is not a field of a {levelType} level")
                : Fault(property.Name, "is not a field of the level format");
        }
    }

    private DilemmaDefinition ReadDilemma(JsonElement root)
    {
        // There is no default picture for these, so each second object must name its own.
        var secondObjects = ReadObjects(root, "secondObjects", null);
        var options = ReadList(root, "options", required: true, ReadOption);
        if (options.Count != 2)
            throw Fault("options", "must hold exactly 2 answers");
        // Index 0 makes the "objects" list the right one to find, and index 1 the "secondObjects"
        // list.
        return new DilemmaDefinition(secondObjects, options, RightOptionIndex(root, options.Count));
    }

    private MultipleOptionDefinition ReadMultipleOption(JsonElement root)
    {
        var options = ReadList(root, "options", required: true, ReadOption);
        if (options.Count < 2 || options.Count > MostOptions)
            throw Fault("options", $"must hold 2 to {MostOptions} answers");
        return new MultipleOptionDefinition(options, RightOptionIndex(root, options.Count));
    }

    /// <summary>
    /// Counts from 0, so with 3 answers the valid values are 0, 1 and 2.
    /// </summary>
    private int RightOptionIndex(JsonElement root, int optionCount)
    {
        var right = Integer(root, "rightOptionIndex", "rightOptionIndex");
        if (right < 0 || right >= optionCount)
            throw Fault("rightOptionIndex", $"must be an answer index from 0 to {optionCount - 1}");
        return right;
    }

    // The piece, its target and the object they give way to come together or not at all.
    private ProveDefinition ReadProve(JsonElement root, int objectCount)
    {
        // A Prove level with none of the three fields is valid and has no piece. As soon as one is
        // present, the required reads below fault on whichever is absent: a file with only
        // "target" is told that "piece" is missing.
        if (!root.TryGetProperty("piece", out _) && !root.TryGetProperty("target", out _) && !root.TryGetProperty("result", out _))
            return new ProveDefinition(null);
        var piece = ReadPiece(Required(root, "piece", "piece"), "piece");
        var target = ReadPiece(Required(root, "target", "target"), "target");
        var result = Integer(root, "result", "result");
        // The result is an index into the level's "objects" list, not an art id.
        if (result < 0 || result >= objectCount)
            throw Fault("result", $"must be an object index from 0 to {objectCount - 1}");
        return new ProveDefinition(new DraggablePieceDefinition(piece.Art.Id, piece.Placement, target.Art.Id, target.Placement, result));
    }

    private (ObjectArt Art, PicturePlacement Placement) ReadPiece(JsonElement element, string field)
    {
        RequireObject(element, field, PieceFields);
        return (ObjectArtOf(element, "object", field + ".object"), Placement(element, field));
    }

    private LevelOptionDefinition ReadOption(JsonElement element, string field)
    {
        RequireObject(element, field, OptionFields);
        return new LevelOptionDefinition(Text(element, "key", field + ".key"));
    }

    private List<LevelObjectDefinition> ReadObjects(JsonElement root, string name, ObjectArt? defaultObject)
    {
        var objects = ReadList(root, name, required: true, (element, field) => ReadObject(element, field, defaultObject));
        // A missing list already faults in ReadList; this catches the list that is present but
        // empty.
        return objects.Count > 0 ? objects : throw Fault(name, "must hold at least one object");
    }

    private LevelObjectDefinition ReadObject(JsonElement element, string field, ObjectArt? defaultObject)
    {
        RequireObject(element, field, ObjectFields);
        // The default applies only when the field is absent. An empty text or an unknown id is
        // still a fault, so a typing error does not quietly turn into the default picture.
        var art = defaultObject is not null && !element.TryGetProperty("object", out _)
            ? defaultObject
            : ObjectArtOf(element, "object", field + ".object");
        var placement = Placement(element, field);
        return new LevelObjectDefinition(art.Id, placement, HitAreaOf(element, field, art, placement));
    }

    private TriggerDefinition ReadTrigger(JsonElement element, string field)
    {
        RequireObject(element, field, TriggerFields);
        var art = ObjectArtOf(element, "object", field + ".object");
        // Stays null when the trigger names no second picture.
        string? triggered = null;
        if (element.TryGetProperty("triggeredObject", out _))
            triggered = ObjectArtOf(element, "triggeredObject", field + ".triggeredObject").Id;
        var placement = Placement(element, field);
        // Only checked to be a whole number here; CheckTriggers tests the range once the total
        // number of objects is known.
        var reveals = Integer(element, "reveals", field + ".reveals");
        return new TriggerDefinition(art.Id, triggered, placement, HitAreaOf(element, field, art, placement), reveals);
    }

    private void CheckTriggers(IReadOnlyList<TriggerDefinition> triggers, int objectCount)
    {
        var revealed = new HashSet<int>();
        for (var i = 0; i < triggers.Count; i++)
        {
            var reveals = triggers[i].Reveals;
            if (reveals < 0 || reveals >= objectCount)
                throw Fault($"triggers[{i}].reveals", $"must be an object index from 0 to {objectCount - 1}");
            // Add returns false for an index already in the set, so each object is hidden by at
            // most one trigger, and the later trigger in the list is the one reported.
            if (!revealed.Add(reveals))
                throw Fault($"triggers[{i}].reveals", $"object {reveals} is already hidden by another trigger");
        }
    }

    private EventObjectDefinition ReadEventObject(JsonElement element, string field)
    {
        RequireObject(element, field, EventFields);
        var position = PointIn(element, field);
        var size = Number(element, "size", field + ".size");
        if (size <= 0f)
            throw Fault(field + ".size", "must be greater than 0");
        // The event object cannot be scaled or turned in the file; its size field alone sets how
        // large it is.
        var placement = new PicturePlacement(position, 1f, 0f);
        // The default tap area is the circle that fits the size: size 80 gives a radius of 40
        // around the position.
        HitShape hitArea = element.TryGetProperty("hitArea", out var hit)
            ? ReadShape(hit, field + ".hitArea")
            : new CircleHitShape(position, size / 2f);
        return new EventObjectDefinition(placement, size, hitArea);
    }

    private LockTextDefinition ReadLockText(JsonElement element, string field)
    {
        RequireObject(element, field, LockTextFields);
        // A label without the flag is visible. The flag must be a real JSON boolean; the text
        // "true" is a fault.
        var visible = true;
        if (element.TryGetProperty("visible", out var flag))
        {
            if (flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                throw Fault(field + ".visible", "must be true or false");
            visible = flag.GetBoolean();
        }
        return new LockTextDefinition(PointIn(element, field), visible);
    }

    private ObjectArt ObjectArtOf(JsonElement element, string name, string field)
    {
        var id = Text(element, name, field);
        // Checking the id here means a wrong name shows up while the file is read, with its field,
        // and not when the level is built.
        return _art.TryGetObject(id, out var art) ? art : throw Fault(field, $"no object '{id}' in the art manifest");
    }

    private PicturePlacement Placement(JsonElement element, string field)
    {
        var position = PointIn(element, field);
        // An absent scale means 1. A given one must be above 0 and may be exactly the largest
        // scale. An absent rotation means 0, and any finite value is accepted.
        var scale = element.TryGetProperty("scale", out _) ? Number(element, "scale", field + ".scale") : 1f;
        if (scale <= 0f || scale > LargestScale)
            throw Fault(field + ".scale", $"must be greater than 0 and at most {LargestScale}");
        var rotation = element.TryGetProperty("rotation", out _) ? Number(element, "rotation", field + ".rotation") : 0f;
        return new PicturePlacement(position, scale, rotation);
    }

    /// <summary>
    /// A hitArea in the file is already in picture pixels and does not follow the object's scale or
    /// rotation, so it has to be edited along with them. Without one, the art's own outline is
    /// carried through the placement and does follow them. Those derived points are not checked
    /// against the picture, so an object may overhang its edge.
    /// </summary>
    private HitShape HitAreaOf(JsonElement element, string field, ObjectArt art, PicturePlacement placement) =>
        element.TryGetProperty("hitArea", out var hit)
            ? ReadShape(hit, field + ".hitArea")
            : new PolygonHitShape([.. art.HitPolygon.Select(p => placement.ToPicture(p, art.Size, art.Pivot))]);

    private HitShape ReadShape(JsonElement element, string field)
    {
        // Checked ahead of RequireObject, because the allowed fields are known only after the
        // shape's name has been read.
        if (element.ValueKind != JsonValueKind.Object)
            throw Fault(field, "must be an object with a \"shape\"");
        var shape = Text(element, "shape", field + ".shape");
        switch (shape)
        {
            case "circle":
                // Each shape accepts only its own fields, so a radius on a box is a fault.
                RequireObject(element, field, ["shape", "center", "radius"]);
                var radius = Number(element, "radius", field + ".radius");
                if (radius <= 0f)
                    throw Fault(field + ".radius", "must be greater than 0");
                // Only the centre has to lie in the picture; the rim may reach past its edge.
                return new CircleHitShape(PicturePoint(Required(element, "center", field + ".center"), field + ".center"), radius);
            case "box":
                RequireObject(element, field, ["shape", "rect"]);
                var rect = Required(element, "rect", field + ".rect");
                // The order is x, y, width, height.
                var values = Numbers(rect, field + ".rect", 4);
                if (values[2] <= 0f || values[3] <= 0f)
                    throw Fault(field + ".rect", "width and height must be greater than 0");
                var box = new Rect(values[0], values[1], values[2], values[3]);
                CheckInPicture(box.Position, field + ".rect");
                // With a positive size, two opposite corners inside the picture prove the whole
                // box is inside. In a picture 1000 wide, a box at x 900 with width 200 fails here,
                // at 1100.
                CheckInPicture(box.Position + box.Size, field + ".rect");
                return new BoxHitShape(box);
            case "polygon":
                RequireObject(element, field, ["shape", "points"]);
                var points = Required(element, "points", field + ".points");
                if (points.ValueKind != JsonValueKind.Array || points.GetArrayLength() < 3)
                    throw Fault(field + ".points", "must be a list of at least 3 points [x, y]");
                // The index goes into the field path, so a bad third point is reported as
                // "points[2]" of its shape.
                return new PolygonHitShape([.. points.EnumerateArray().Select((p, i) => PicturePoint(p, $"{field}.points[{i}]"))]);
            default:
                throw Fault(field + ".shape", $"'{shape}' is not a shape (circle, box, polygon)");
        }
    }

    private List<T> ReadList<T>(JsonElement root, string name, bool required, Func<JsonElement, string, T> read)
    {
        // An absent optional list becomes an empty one, so callers need no null check.
        if (!root.TryGetProperty(name, out var list))
            return required ? throw Fault(name, "is missing") : [];
        if (list.ValueKind != JsonValueKind.Array)
            throw Fault(name, "must be a list");
        // The list is filled at once, in file order, so a fault in an element is thrown from here
        // under a path such as "objects[2]".
        return [.. list.EnumerateArray().Select((element, i) => read(element, $"{name}[{i}]"))];
    }

    private Vector2 PointIn(JsonElement element, string field)
    {
        var point = new Vector2(Number(element, "x", field + ".x"), Number(element, "y", field + ".y"));
        CheckInPicture(point, field);
        return point;
    }

    private Vector2 PicturePoint(JsonElement element, string field)
    {
        var values = Numbers(element, field, 2);
        var point = new Vector2(values[0], values[1]);
        CheckInPicture(point, field);
        return point;
    }

    private void CheckInPicture(Vector2 point, string field)
    {
        // The borders belong to the picture: in a 1000x800 picture, (0, 0) and (1000, 800) pass
        // and (1000.5, 800) does not.
        if (point.X < 0f || point.Y < 0f || point.X > _pictureSize.X || point.Y > _pictureSize.Y)
            throw Fault(field, $"({point.X}, {point.Y}) lies outside the {_pictureSize.X}x{_pictureSize.Y} picture");
    }

    private float[] Numbers(JsonElement element, string field, int count)
    {
        // Length and element kinds are tested before GetSingle, which throws its own exception on
        // anything that is not a number.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != count
            || element.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number))
            throw Fault(field, $"must be a list of {count} numbers");
        var values = element.EnumerateArray().Select(v => v.GetSingle()).ToArray();
        // A JSON number too large for a float, such as 1e99, is read as infinity without an
        // exception, so it has to be caught here.
        return values.All(float.IsFinite) ? values : throw Fault(field, "numbers must be finite");
    }

    private void RequireObject(JsonElement element, string field, string[] allowed)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw Fault(field, "must be an object");
        // Rejecting unknown names catches typing errors in optional fields: "roation" would
        // otherwise leave the rotation at 0 without a word. Whether a needed field is present is
        // not checked here.
        foreach (var property in element.EnumerateObject())
        {
            if (!allowed.Contains(property.Name, StringComparer.Ordinal))
                throw Fault(field + "." + property.Name, "is not a field of the level format");
        }
    }

    private JsonElement Required(JsonElement element, string name, string field) =>
        element.TryGetProperty(name, out var value) ? value : throw Fault(field, "is missing");

    private string Text(JsonElement element, string name, string field)
    {
        var value = Required(element, name, field);
        // A text of only spaces counts as empty. The value is returned as written, not trimmed, so
        // stray spaces in an id make its lookup fail.
        return value.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(value.GetString())
            ? value.GetString()!
            : throw Fault(field, "must be a text that is not empty");
    }

    private int Integer(JsonElement element, string name, string field)
    {
        var value = Required(element, name, field);
        // TryGetInt32 throws on anything but a number, hence the kind test first. It refuses
        // fractions and values beyond the int range, so 3.5 and 3000000000 are both faults.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw Fault(field, "must be a whole number");
    }

    private float Number(JsonElement element, string name, string field)
    {
        var value = Required(element, name, field);
        return value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) ? value.GetSingle() : throw Fault(field, "must be a number");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fault(...)" inside
    /// conditional expressions and the compiler sees that the path ends.
    /// </summary>
    private LevelFormatException Fault(string field, string reason) => new(_file, field, reason);
}
