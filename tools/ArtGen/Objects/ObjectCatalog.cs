namespace DorizoObjects.ArtGen.Objects;

/// <summary>Every object of the library, in the order they are written to the manifest.</summary>
internal static class ObjectCatalog
{
    public static IReadOnlyList<ObjectArt> All { get; } =
    [
        .. HomeObjects.All(),
        .. KitchenObjects.All(),
        .. NatureObjects.All(),
        .. ToyObjects.All(),
        .. WorkshopObjects.All(),
    ];
}
