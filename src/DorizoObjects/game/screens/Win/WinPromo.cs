namespace KelvoraGames.DorizoObjects.UI;

/// <summary>One promotion of another of the maker's games: its title, the address that counts the impression and the store link.</summary>
public sealed record WinPromo(string Title, string ImpressionUrl, string ClickUrl);
