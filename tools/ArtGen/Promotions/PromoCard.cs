namespace DorizoObjects.ArtGen.Promotions;

/// <summary>One promotion: a variant of a game's picture and video, under the key "&lt;game id&gt;&lt;number&gt;".</summary>
internal sealed record PromoCard(PromoGame Game, int Variant)
{
    public string Key => Game.GameId + (Variant + 1);

    /// <summary>Only a game's first card ships its video with the app; the others download theirs.</summary>
    public bool ShipsVideo => Game.ShipsVideo && Variant == 0;

    public void Draw(DorizoObjects.ArtGen.Drawing.Ink ink, float phase) => Game.Draw(ink, phase, Variant);
}
