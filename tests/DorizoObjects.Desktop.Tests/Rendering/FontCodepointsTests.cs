/*
 * Checks the list of code points the font is loaded with: sample texts in several scripts must be
 * fully covered, and the list must hold no duplicates.
 */
using DorizoObjects.Desktop.Rendering;

namespace DorizoObjects.Desktop.Tests;

public class FontCodepointsTests
{
    [Theory]
    [InlineData("The quick brown fox jumps over the lazy dog 0123456789 !?.,;:'\"()[]{}<>@#%&*+-=/\\_~^$|`")]
    [InlineData("çÇğĞıİöÖşŞüÜ âÂîÎûÛ")]
    [InlineData("ÀÉÑßæøå ©®°±×÷ «»¿¡")]
    [InlineData("АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ абвгдеёжзийклмнопрстуфхцчшщъыьэюя ЄІЇҐ")]
    [InlineData("–—‘’“”„•… €™")]
    [InlineData("Gizli nesneleri bul: ğüşıöç İ Найди спрятанные предметы: ёжик")]
    public void the_font_is_loaded_with_every_character_of_the_shipped_scripts(string text)
    {
        var loaded = FontCodepoints.Shipped.ToHashSet();

        // Compares whole runes, not UTF-16 units, and leaves spaces out of the check. The missing
        // characters themselves appear in the failure message.
        var missing = text.EnumerateRunes().Where(r => r.Value != ' ' && !loaded.Contains(r.Value)).Select(r => r.ToString()).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void no_character_is_asked_for_twice()
    {
        Assert.Equal(FontCodepoints.Shipped.Length, FontCodepoints.Shipped.Distinct().Count());
    }
}
