/*
 * Fixes the generic level asset to levels that are scenes.
 */
namespace KelvoraGames.GameUtilities.Models;

public sealed class SceneLevelBaseSO : LevelBaseSO<SceneLevelBase>;
