namespace _Game.Scripts.LevelSystem;

/// <summary>What a level file holds for its kind beyond the fields every level has; null for the hidden-object kinds.</summary>
public abstract record LevelKindDefinition;

/// <summary>A collect-same level: every object is a copy of <see cref="CollectObjectId"/>, whose picture is the panel's icon.</summary>
public sealed record CollectSameDefinition(string CollectObjectId) : LevelKindDefinition;

/// <summary>
/// A dilemma level: the level's objects are the first answer's, <see cref="SecondObjects"/> the second's, indexed after
/// the first list in the saved keys; <see cref="Options"/> are the two answers.
/// </summary>
public sealed record DilemmaDefinition(IReadOnlyList<LevelObjectDefinition> SecondObjects, IReadOnlyList<LevelOptionDefinition> Options,
    int RightOptionIndex) : LevelKindDefinition;

/// <summary>One answer a level offers, named by its text key in the language files.</summary>
public sealed record LevelOptionDefinition(string Key);

/// <summary>A multiple-option level: its answers, of which <see cref="RightOptionIndex"/> is right.</summary>
public sealed record MultipleOptionDefinition(IReadOnlyList<LevelOptionDefinition> Options, int RightOptionIndex) : LevelKindDefinition;

/// <summary>A prove level, with the piece the player may have to drag onto its target first; null when it has none.</summary>
public sealed record ProveDefinition(DraggablePieceDefinition? Piece) : LevelKindDefinition;

/// <summary>
/// A piece of the picture to drag onto its target. Dropped there, both give way to object <see cref="Result"/> of the
/// level, which stays hidden until then.
/// </summary>
public sealed record DraggablePieceDefinition(string PieceObjectId, PicturePlacement Piece, string TargetObjectId, PicturePlacement Target, int Result);
