namespace DorizoObjects.ArtGen;

/// <summary>The seed of every random choice in the committed scenes and levels.</summary>
internal static class ArtSeed
{
    public const ulong Value = 14;
}
