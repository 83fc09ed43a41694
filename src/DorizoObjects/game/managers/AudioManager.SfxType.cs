namespace KelvoraGames.DorizoObjects.Managers;

public sealed partial class AudioManager
{
    /// <summary>The game's sound effects; a member's name is its clip name.</summary>
    public enum SfxType
    {
        None = 0,
        Bend = 1,
        Chimes = 2,
        Click = 3,
        Count = 4,
        Item = 5,
        No = 6,
        Ping = 7,
        Pluck = 8,
        Shms = 9,
        Sparkes = 10,
        Takep = 11,
        Woosh = 12,
        Complete = 13,
        ClosePopup = 14,
        ChestOpen = 15,
        ChestShaking = 16,
        EventItem = 17,
    }
}
