namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>The multiple-option tutorial: the title, the tap invitation on the first object, and the find-others message with its close button.</summary>
public sealed class MultipleOptionLevelTutorialView : FindOthersTutorialView;
