namespace KelvoraGames.GameUtilities.Models;

/// <summary>A data asset holding one level of the generic level framework.</summary>
public class LevelBaseSO<TLevel> where TLevel : LevelBase
{
    public TLevel? Level;
}
