/*
 * Turns a level definition into an unparented tree of GameObjects with one level component on its
 * root. Build picks the component from the level type, then adds the children in the order they
 * are drawn, wiring each finished node into the component's fields. The list of object holders is
 * shared between the steps: its index is the object number that triggers and a prove level's piece
 * refer to, so both object lists have to be built before either is wired. The small helpers at the
 * end create the nodes and convert picture points, measured from the top left with y down, into
 * centred y-up positions.
 */
using KelvoraGames.DorizoObjects.App;
using System.Numerics;
using Platform.Physics2D;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// Builds the object tree of a checked level file. Children of the root, back to front: the picture, the catch-all
/// wrong-tap button (the picture's one raycast target), the triggers, the objects, the event object, the
/// foreground overlay, the level character, a prove level's drag target and piece, the lock labels and the stamp. The level and its parts that call the game
/// get its services.
/// </summary>
public sealed class LevelTemplateBuilder(LevelArtCatalog art, GameServices services)
{
    public const string StampSpriteId = "stamp_success";
    public const string FailStampSpriteId = "stamp_fail";
    private static readonly Color RingColor = new(1f, 0.85f, 0.2f, 0.8f);

    /// <summary>
    /// Reads only the address now and leaves the building to the factory, so a scene or object
    /// missing from the art catalog throws when the template runs the factory, not here.
    /// </summary>
    public Template CreateTemplate(LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new Template(level.Address, () => Build(level));
    }

    public GameObject Build(LevelDefinition level)
    {
        ArgumentNullException.ThrowIfNull(level);
        if (!art.TryGetScene(level.SceneId, out var scene))
            throw new InvalidOperationException($"{level.Address}: no scene '{level.SceneId}' in the art manifest.");

        var root = new GameObject(level.Address);
        // This is the root's own rect, sized like the scene, and not the "Picture" image node
        // added below. Hit areas receive it as their reference for picture coordinates.
        var picture = root.AddComponent<RectTransform>();
        picture.SizeDelta = scene.Size;
        var levelComponent = AddLevelComponent(root, level.LevelType);
        levelComponent.Services = services;
        levelComponent.LevelData = new LevelData { levelId = level.LevelId, levelType = level.LevelType };

        ImageNode("Picture", root.Transform, Stretch, scene.Picture);
        levelComponent.wrongTapButton = WrongTapButton(root.Transform);

        // Triggers lie under the objects: the object a trigger reveals then takes the taps on it.
        var triggers = Node("Triggers", root.Transform, Stretch);
        // Created after the triggers' node so that it lies above it, yet filled first, because a
        // trigger needs the holder of the object it reveals.
        var objects = Node("Objects", root.Transform, Stretch);
        // Holders of both object lists in one numbering. With three objects in the first list and
        // two in a dilemma's second, the second list takes indexes 3 and 4.
        var holders = new List<GameObject>();
        levelComponent.clickableObjectList.AddRange(ClickableNodes(objects.Transform, level.Objects, holders, picture, scene.Size));
        // The component comes from the level type and the extra data from the kind. The two have
        // to agree, otherwise this block is skipped without an error. The options list needs at
        // least two entries, as both are read by index.
        if (level.Kind is DilemmaDefinition dilemma && levelComponent is DilemmaLevel dilemmaLevel)
        {
            dilemmaLevel.secondChoiceClickableObjectList.AddRange(ClickableNodes(objects.Transform, dilemma.SecondObjects, holders, picture, scene.Size));
            dilemmaLevel.FirstOption = dilemma.Options[0].Key;
            dilemmaLevel.SecondOption = dilemma.Options[1].Key;
            dilemmaLevel.rightOptionIndex = dilemma.RightOptionIndex;
        }
        // Has to follow both object lists. An index in Reveals outside 0 to holders.Count - 1
        // throws here.
        foreach (var (definition, index) in level.Triggers.Select((t, i) => (t, i)))
            TriggerNode(triggers.Transform, index, definition, holders[definition.Reveals], picture, scene.Size);
        if (level.Kind is MultipleOptionDefinition options && levelComponent is MultipleOptionLevel multipleOption)
        {
            multipleOption.optionKeys.AddRange(options.Options.Select(option => option.Key));
            multipleOption.rightOptionIndex = options.RightOptionIndex;
        }

        if (level.EventObject is { } eventObject)
            levelComponent.EventObject = EventNode(root.Transform, eventObject, picture, scene.Size);

        if (scene.Overlay is { } overlay)
            ImageNode("Overlay", root.Transform, Stretch, overlay);

        LevelCharacterBuilder.Build(root.Transform, levelComponent, scene.Size, art.InterfaceSprite);

        // Above everything else of the picture, so the piece always takes the drag.
        if (level.Kind is ProveDefinition { Piece: { } piece })
            PieceNodes(root.Transform, piece, holders[piece.Result], scene.Size);

        if (levelComponent is DailyChallengeLevel daily)
            daily.lockTexts.AddRange(level.LockTexts.Select((l, i) => LockTextNode(root.Transform, i, l, scene.Size)));

        // Created last so it lies over the rest of the picture. The node is made whatever the
        // level type, but a component that matches no case below is given no reference to it.
        var stamp = StampNode(root.Transform, level.StampPosition, scene.Size);
        switch (levelComponent)
        {
            case DorizoObjectLevel hiddenObjects:
                hiddenObjects.stamp = stamp;
                break;
            case CollectSameLevel collectSame:
                collectSame.stamp = stamp;
                // A collect-same level must carry a CollectSameDefinition: another kind fails the
                // cast, and a null kind passes it but fails on reading the id.
                collectSame.spriteToCollect = ObjectArtOf(((CollectSameDefinition)level.Kind!).CollectObjectId).Sprite;
                break;
            case DilemmaLevel twoAnswers:
                twoAnswers.stamp = stamp;
                break;
            case ProveLevel prove:
                prove.stamp = stamp;
                break;
        }
        return root;
    }

    /// <summary>
    /// Level types without their own arm become a hidden-object level, so a new type that needs its
    /// own component has to be added here or it builds as the default one without an error.
    /// </summary>
    private static LevelBase AddLevelComponent(GameObject root, LevelType levelType) => levelType switch
    {
        LevelType.DailyChallenge => root.AddComponent<DailyChallengeLevel>(),
        LevelType.CollectSame => root.AddComponent<CollectSameLevel>(),
        LevelType.Dilemma => root.AddComponent<DilemmaLevel>(),
        LevelType.MultipleChoice => root.AddComponent<MultipleOptionLevel>(),
        LevelType.Prove => root.AddComponent<ProveLevel>(),
        _ => root.AddComponent<DorizoObjectLevel>(),
    };

    /// <summary>The objects of one list, numbered on from the objects already built, each holder added to <paramref name="holders"/>.</summary>
    private List<ClickableObject> ClickableNodes(Transform parent, IReadOnlyList<LevelObjectDefinition> definitions, List<GameObject> holders,
        RectTransform picture, Vector2 pictureSize)
    {
        var clickables = new List<ClickableObject>();
        foreach (var definition in definitions)
        {
            // Holders.Count is read before the new holder is added, so the number in the name
            // equals the object's index in the list.
            var clickable = ClickableNode(parent, $"Object {holders.Count} ({definition.ObjectId})", definition, picture, pictureSize);
            // The holder is kept, not the clickable inside it, so that deactivating it hides the
            // picture, ring and button together.
            holders.Add(clickable.Transform.Parent!.GameObject);
            clickables.Add(clickable);
        }
        return clickables;
    }

    private ClickableObject ClickableNode(Transform parent, string name, LevelObjectDefinition definition, RectTransform picture, Vector2 pictureSize)
    {
        var objectArt = ObjectArtOf(definition.ObjectId);
        var holder = Node(name, parent, At(definition.Placement.Position, pictureSize));
        var node = Node("Clickable", holder.Transform, Centered);
        var clickable = node.AddComponent<ClickableObject>();
        clickable.Services = services;
        var origin = definition.Placement.Position;
        FillClickable(clickable, node.Transform, objectArt.Sprite, objectArt.Size, definition.Placement, definition.HitArea, origin, picture);
        return clickable;
    }

    private void TriggerNode(Transform parent, int index, TriggerDefinition definition, GameObject revealed, RectTransform picture, Vector2 pictureSize)
    {
        var objectArt = ObjectArtOf(definition.ObjectId);
        var node = Node($"Trigger {index} ({definition.ObjectId})", parent, At(definition.Placement.Position, pictureSize));
        var trigger = node.AddComponent<DorizoObjectTrigger>();
        trigger.Services = services;
        trigger.image = PlacedPicture(node.Transform, objectArt.Sprite, objectArt.Size, definition.Placement);
        // Without a triggered object id the trigger keeps its own sprite, so its picture looks the
        // same in both states.
        trigger.triggeredState = definition.TriggeredObjectId is { } triggered ? ObjectArtOf(triggered).Sprite : objectArt.Sprite;
        trigger.button = ButtonNode(node.Transform, definition.HitArea, definition.Placement.Position, picture);
        trigger.dorizoObject = revealed;
        // The revealed object starts hidden, and the trigger holds the reference needed to show
        // it.
        revealed.SetActive(false);
    }

    // The target lies under the piece, both above the objects.
    private void PieceNodes(Transform parent, DraggablePieceDefinition definition, GameObject result, Vector2 pictureSize)
    {
        var targetArt = ObjectArtOf(definition.TargetObjectId);
        var target = Node("DragTarget", parent, At(definition.Target.Position, pictureSize));
        PlacedPicture(target.Transform, targetArt.Sprite, targetArt.Size, definition.Target);
        // PlacedPicture scales only its image node, so the box has to apply the scale itself: art
        // of 200 by 100 at scale 0.5 gives a box of 100 by 50.
        target.AddComponent<BoxTrigger2D>().Size = targetArt.Size * definition.Target.Scale;

        var pieceArt = ObjectArtOf(definition.PieceObjectId);
        var node = Node("DraggableItem", parent, At(definition.Piece.Position, pictureSize));
        var size = pieceArt.Size * definition.Piece.Scale;
        // The visible piece is made by ImageNode, which turns raycasts off, so this transparent
        // image on the node itself is what the pointer can grip.
        var grip = node.AddComponent<Image>();
        grip.Color = Color.Transparent;
        // At left the node with zero size. Without this the grip would have no area.
        node.GetComponent<RectTransform>()!.SizeDelta = size;
        PlacedPicture(node.Transform, pieceArt.Sprite, pieceArt.Size, definition.Piece);
        node.AddComponent<BoxTrigger2D>().Size = size;
        var item = node.AddComponent<DraggableItem>();
        item.Services = services;
        item.dragTarget = target;
        item.resultObject = result;
        item.particle = Effect("DropParticle", node.Transform);
        result.SetActive(false);
    }

    private EventClickableObject EventNode(Transform parent, EventObjectDefinition definition, RectTransform picture, Vector2 pictureSize)
    {
        var holder = Node("EventObject", parent, At(definition.Placement.Position, pictureSize));
        var node = Node("Clickable", holder.Transform, Centered);
        var clickable = node.AddComponent<EventClickableObject>();
        clickable.Services = services;
        // One number gives both sides, so a size of 120 makes a square of 120 by 120.
        var size = new Vector2(definition.Size);
        FillClickable(clickable, node.Transform, null, size, definition.Placement, definition.HitArea, definition.Placement.Position, picture);
        // FillClickable doesn't return the picture, so it is found by the name PlacedPicture gives
        // it. Renaming that node breaks this lookup.
        clickable.mainImage = node.Transform.FindDirectChild("Picture")!.GameObject.GetComponent<Image>();
        return clickable;
    }

    /// <summary>
    /// Builds the parts shared by level objects and the event object, which passes a null sprite.
    /// The origin is the picture point where the node stands, and hit area positions are taken
    /// relative to it.
    /// </summary>
    private static void FillClickable(ClickableObject clickable, Transform node, Sprite? sprite, Vector2 size, PicturePlacement placement,
        HitShape hitArea, Vector2 origin, RectTransform picture)
    {
        var bounds = hitArea.Bounds;
        var ring = ImageNode("Ring", node, rect =>
        {
            // A square on the longer side, so the ring stays round: bounds of 80 by 50 give 80 by
            // 80.
            rect.SizeDelta = new Vector2(MathF.Max(bounds.Width, bounds.Height));
            // With the origin at (250, 100) and the bounds centred on (260, 130), the offset is
            // (10, -30): right of the node and below it.
            rect.AnchoredPosition = Offset(bounds.Center, origin);
        }, null);
        ring.Color = RingColor;
        ring.Type = ImageType.Filled;
        ring.FillAmount = 0f;

        PlacedPicture(node, sprite, size, placement);
        clickable.button = ButtonNode(node, hitArea, origin, picture);

        // The placement scale goes into the size here, unlike in PlacedPicture, because the local
        // scale is needed for the starting value of zero. At local scale 1 the image matches the
        // unrotated picture's size.
        var small = ImageNode("SmallImage", node, rect => rect.SizeDelta = size * placement.Scale, sprite);
        small.Transform.LocalScale = Vector3.Zero;
        small.GameObject.SetActive(false);

        clickable.bigImage = sprite;
        clickable.circleImage = ring;
        clickable.smallImage = small;
        clickable.foundParticle = Effect("FoundParticle", node);
        var trailHolder = Node("TrailHolder", node, Centered);
        clickable.trailParticle = Effect("Trail", trailHolder.Transform);
    }

    private static Image PlacedPicture(Transform parent, Sprite? sprite, Vector2 size, PicturePlacement placement)
    {
        var image = ImageNode("Picture", parent, rect => rect.SizeDelta = size, sprite);
        image.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, 1f);
        // The sign flips for the same reason as y does in the position helpers: picture space runs
        // y-down and the nodes y-up.
        image.Transform.LocalRotationZ = -placement.Rotation;
        return image;
    }

    /// <summary>
    /// The rect covers only the bounding box of the shape. The shape itself is handed to HitArea
    /// still in picture coordinates, which is why the picture's rect goes with it.
    /// </summary>
    private static Button ButtonNode(Transform parent, HitShape hitArea, Vector2 origin, RectTransform picture)
    {
        var bounds = hitArea.Bounds;
        var node = Node("Button", parent, rect =>
        {
            rect.SizeDelta = bounds.Size;
            rect.AnchoredPosition = Offset(bounds.Center, origin);
        });
        var area = node.AddComponent<HitArea>();
        area.Shape = hitArea;
        area.Picture = picture;
        return node.AddComponent<Button>();
    }

    /// <summary>
    /// Being created right after the picture, it lies behind the later nodes. Its image is
    /// transparent and, unlike those from ImageNode, isn't taken out of raycasting.
    /// </summary>
    private static Button WrongTapButton(Transform parent)
    {
        var node = Node("WrongTapButton", parent, Stretch);
        var image = node.AddComponent<Image>();
        image.Color = Color.Transparent;
        node.AddComponent<LevelTapRouter>();
        return node.AddComponent<Button>();
    }

    private Label LockTextNode(Transform parent, int index, LockTextDefinition definition, Vector2 pictureSize)
    {
        var holder = Node($"LockText {index}", parent, At(definition.Position, pictureSize));
        var node = Node("Label", holder.Transform, rect => rect.SizeDelta = new Vector2(240f, 80f));
        var label = node.AddComponent<Label>();
        label.RaycastTarget = false;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.FontSize = 44f;
        // Visibility is set on the holder, and the label is returned even when hidden, so the
        // component's list keeps the same indexes as the definition's.
        holder.SetActive(definition.Visible);
        return label;
    }

    private SuccessFailStamp StampNode(Transform parent, Vector2 position, Vector2 pictureSize)
    {
        var node = Node("Stamp", parent, At(position, pictureSize));
        var stamp = node.AddComponent<SuccessFailStamp>();
        stamp.Services = services;
        stamp.successSprite = art.InterfaceSprite(StampSpriteId);
        stamp.failSprite = art.InterfaceSprite(FailStampSpriteId);
        // The success sprite sets the size for both outcomes, with 400 by 400 used when it is
        // null.
        stamp.image = ImageNode("Image", node.Transform, rect => rect.SizeDelta = stamp.successSprite?.NativeSize ?? new Vector2(400f), stamp.successSprite);
        stamp.successParticle = Effect("SuccessParticle", node.Transform).GameObject;
        stamp.failParticle = Effect("FailParticle", node.Transform).GameObject;
        node.SetActive(false);
        return stamp;
    }

    /// <summary>
    /// Turns a missing catalog entry into an exception naming the id, so callers can use the art
    /// without checking it.
    /// </summary>
    private ObjectArt ObjectArtOf(string id) =>
        art.TryGetObject(id, out var objectArt) ? objectArt : throw new InvalidOperationException($"No object '{id}' in the art manifest.");

    /// <summary>
    /// The node is left inactive and the component returned, so whoever holds the effect has to
    /// activate its node.
    /// </summary>
    private static ParticleEffect Effect(string name, Transform parent)
    {
        var node = Node(name, parent, Centered);
        var effect = node.AddComponent<ParticleEffect>();
        node.SetActive(false);
        return effect;
    }

    /// <summary>
    /// A null sprite is accepted, as the ring uses one. Raycasts are off so that these images don't
    /// catch taps meant for buttons beneath them.
    /// </summary>
    private static Image ImageNode(string name, Transform parent, Action<RectTransform> place, Sprite? sprite)
    {
        var node = Node(name, parent, place);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Parents the node before placing it, keeping local values, so the placement is made relative
    /// to the parent. Later calls with the same parent lie further to the front.
    /// </summary>
    private static GameObject Node(string name, Transform parent, Action<RectTransform> place)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, keepWorldPlacement: false);
        place(node.AddComponent<RectTransform>());
        return node;
    }

    private static void Stretch(RectTransform rect) => UiLayout.Stretch(rect);

    private static void Centered(RectTransform rect) => rect.SizeDelta = Vector2.Zero;

    /// <summary>
    /// Moves the origin from the picture's top left to its centre and flips y. In a picture of 1000
    /// by 800, the point (250, 100) becomes (-250, 300). This holds only under a parent that covers
    /// the whole picture; deeper nodes use Offset instead.
    /// </summary>
    private static Action<RectTransform> At(Vector2 picturePoint, Vector2 pictureSize) => rect =>
    {
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(picturePoint.X - (pictureSize.X / 2f), (pictureSize.Y / 2f) - picturePoint.Y);
    };

    /// <summary>A picture point relative to another, in the y-up space of the nodes.</summary>
    private static Vector2 Offset(Vector2 picturePoint, Vector2 origin) => new(picturePoint.X - origin.X, origin.Y - picturePoint.Y);
}
