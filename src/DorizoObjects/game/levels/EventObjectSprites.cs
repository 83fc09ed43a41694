using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>
/// The pictures of the collecting event, one entry per event period in each list: the object in the level, its icon,
/// and its greyed icon. The three lists are indexed together, so they hold the same number of entries.
/// </summary>
public sealed class EventObjectSprites
{
    public List<Sprite> SpriteList = [];
    public List<Sprite> UISpriteList = [];
    public List<Sprite> DeactivatedUISpriteList = [];
}
