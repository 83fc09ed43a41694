using KelvoraGames.DorizoObjects.Types;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// Saved play-order positions follow their levels when the play order changes (new levels put in between, a remote
/// order): with each position the profile keeps the id of its level, and at start-up a position whose level now sits
/// elsewhere moves there. A profile saved before the ids were kept played the order shipped then, in which every
/// position was its own level id; a profile that has won nothing yet has nothing to move and starts where the order
/// starts.
/// </summary>
public sealed partial class LevelManager
{
    private void KeepSavedPositionsOnTheirLevels()
    {
        var current = KeepOnItsLevel(UserConstants.LastPlayedLevelId, Profile.LastPlayedLevelIndex);
        if (current != Profile.LastPlayedLevelIndex)
            Profile.LastPlayedLevelIndex = current;
        var unlocked = KeepOnItsLevel(UserConstants.MaxUnlockedLevelId, Profile.MaxUnlockedLevelIndex);
        if (unlocked != Profile.MaxUnlockedLevelIndex)
            Profile.MaxUnlockedLevelIndex = unlocked;
        SavePositionLevel(UserConstants.LastPlayedLevelId, current);
        SavePositionLevel(UserConstants.MaxUnlockedLevelId, unlocked);
    }

    /// <returns>The position that now holds the level saved with <paramref name="position"/>; the position itself when it still does or the level is gone.</returns>
    private int KeepOnItsLevel(string idKey, int position)
    {
        var legacy = Profile.GetInt(idKey, -1) < 0;
        if (legacy && Profile.MaxUnlockedLevelIndex == 0)
            return position;
        var levelId = legacy ? position : Profile.GetInt(idKey, -1);
        if (PlayOrderIdAt(position) == levelId)
            return position;
        for (var moved = 0; moved < TotalLevelCount; moved++)
        {
            if (PlayOrderIdAt(moved) != levelId)
                continue;
            Log.Info($"The saved position {position} (level {levelId}) is position {moved} of the play order now.");
            return moved;
        }
        if (!legacy)
            Log.Warning($"Level {levelId} of the saved position {position} is no longer in the play order; the position stays.");
        return position;
    }

    private void SavePositionLevel(string idKey, int position)
    {
        if (PlayOrderIdAt(position) is { } levelId)
            Profile.SetInt(idKey, levelId);
    }

    private int? PlayOrderIdAt(int position) => position >= 0 && position < Settings.RemoteTotalLevelCount() ? Settings.GetLevelId(position) : null;
}
