/*
 * Fixes the generic level asset to levels built from a template.
 */
namespace KelvoraGames.GameUtilities.Models;

public sealed class PrefabLevelBaseSO : LevelBaseSO<PrefabLevelBase>;
