namespace DorizoObjects.ArtGen.Interface;

/// <summary>Every interface picture, in the order they are listed in ui.json.</summary>
internal static class UiCatalog
{
    public static IReadOnlyList<UiArt> All { get; } = [.. UiFrames.All(), .. UiIcons.All(), .. UiControls.All(), .. UiCharacter.All(), .. UiRewards.All(), .. UiMenu.All()];
}
