using System.Numerics;

namespace _Game.Scripts.LevelSystem;

/// <summary>A level file as read and checked: everything needed to build the level's object tree.</summary>
public sealed record LevelDefinition(
    string Address,
    int LevelId,
    LevelType LevelType,
    string SceneId,
    IReadOnlyList<LevelObjectDefinition> Objects,
    IReadOnlyList<TriggerDefinition> Triggers,
    EventObjectDefinition? EventObject,
    Vector2 StampPosition,
    IReadOnlyList<LockTextDefinition> LockTexts,
    LevelKindDefinition? Kind = null);

/// <summary>One object to find; its place in <see cref="LevelDefinition.Objects"/> is its index in the saved keys.</summary>
public sealed record LevelObjectDefinition(string ObjectId, PicturePlacement Placement, HitShape HitArea);

/// <summary>A picture that hides object <see cref="Reveals"/> until it is tapped once; <see cref="TriggeredObjectId"/> is shown after.</summary>
public sealed record TriggerDefinition(string ObjectId, string? TriggeredObjectId, PicturePlacement Placement, HitShape HitArea, int Reveals);

/// <summary>Where the collecting-event object sits; its picture comes from the running event period.</summary>
public sealed record EventObjectDefinition(PicturePlacement Placement, float Size, HitShape HitArea);

/// <summary>A label on the picture that names a locked later daily level; a hidden one takes no number.</summary>
public sealed record LockTextDefinition(Vector2 Position, bool Visible);
