/*
 * Checks two text helpers of LocalizationManager: changing letter case by culture and numbering
 * translators' placeholders.
 */
using System.Globalization;
using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Media;

public sealed class LetterCaseTests
{
    /// <summary>
    /// Pascal and Camel split on spaces and collapse repeated ones, but a tab does not separate
    /// words, so "big" stays lower case after it. None and the undefined value 9 return the text
    /// untouched. The Turkish rows need the culture passed in, since i becomes İ and ı becomes I.
    /// </summary>
    [Theory]
    [InlineData("en", "hello  big world", LetterCase.Pascal, "Hello Big World")]
    [InlineData("en", "hello  big world", LetterCase.Camel, "helloBigWorld")]
    [InlineData("en", "  Hello WORLD ", LetterCase.Camel, "helloWorld")]
    [InlineData("en", "hello\tbig world", LetterCase.Pascal, "Hello\tbig World")]
    [InlineData("en", "Level 5", LetterCase.Upper, "LEVEL 5")]
    [InlineData("en", "Level 5", LetterCase.Lower, "level 5")]
    [InlineData("en", "  as  it is ", LetterCase.None, "  as  it is ")]
    [InlineData("en", "istanbul", LetterCase.Upper, "ISTANBUL")]
    [InlineData("tr", "istanbul", LetterCase.Upper, "İSTANBUL")]
    [InlineData("tr", "ılık", LetterCase.Upper, "ILIK")]
    [InlineData("tr", "IŞIK İZMİR", LetterCase.Lower, "ışık izmir")]
    [InlineData("tr", "iyi günler ırmak", LetterCase.Pascal, "İyi Günler Irmak")]
    [InlineData("tr", "IRMAK iyi", LetterCase.Camel, "ırmakİyi")]
    [InlineData("en", "x", (LetterCase)9, "x")]
    public void a_text_takes_the_letter_case_of_its_culture(string culture, string text, LetterCase letterCase, string expected)
    {
        Assert.Equal(expected, LocalizationManager.ChangeLetterCase(text, letterCase, CultureInfo.GetCultureInfo(culture)));
    }

    /// <summary>
    /// Each complete {x} takes the next number from 0, so three in a row become {0}{1}{2}. Another
    /// letter or a missing closing brace is left as it stands.
    /// </summary>
    [Theory]
    [InlineData("Level {x}", "Level {0}")]
    [InlineData("{x} of {x}", "{0} of {1}")]
    [InlineData("{x}{x}{x}", "{0}{1}{2}")]
    [InlineData("{y} {x", "{y} {x")]
    [InlineData("", "")]
    public void translator_placeholders_are_numbered_in_order(string text, string expected)
    {
        Assert.Equal(expected, LocalizationManager.NumberPlaceholders(text));
    }
}
