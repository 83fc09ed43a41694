using KelvoraGames.DorizoObjects.Managers;
using Platform.UI;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>One text of a <see cref="LocalizedCustomView"/>: its key in the language files, where it shows and its letter case.</summary>
public sealed class TextData
{
    public string key = "";

    public Label? text;

    public LetterCase letterCase;
}
