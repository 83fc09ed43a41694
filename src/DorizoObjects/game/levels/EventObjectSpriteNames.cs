namespace _Game.Scripts.LevelSystem;

/// <summary>The file form of <see cref="EventObjectSprites"/>: each entry names a sprite resource.</summary>
public sealed class EventObjectSpriteNames
{
    public List<string>? SpriteList;
    public List<string>? UISpriteList;
    public List<string>? DeactivatedUISpriteList;
}
