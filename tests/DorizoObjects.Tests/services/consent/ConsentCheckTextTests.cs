/*
 * Checks how the consent paragraph is put together from its translated parts: a full set gives the
 * text with links, a missing part gives null, and a broken format throws.
 */
using KelvoraGames.DataUsageConsentModule;

namespace DorizoObjects.Tests.Consent;

public sealed class ConsentCheckTextTests
{
    [Fact]
    public void all_four_placeholders_are_filled_with_the_links_company_and_age()
    {
        // Placeholders share one numbering across both texts: 0 and 1 are the links, 2 the company
        // and 3 the age. The paragraph passed fourth comes first in the result, with a blank line
        // before the main sentence.
        var text = ConsentCheckText.Build("Read our {0} and {1}.", "Privacy Policy", "Terms of Service",
            "{2} asks players of {3} or older.", "Kelvora Games", 16);

        Assert.Equal(
            "Kelvora Games asks players of 16 or older.\n\nRead our "
            + "<link=\"privacy\"><color=#00C000><b>Privacy Policy</b></color></link> and "
            + "<link=\"terms\"><color=#00C000><b>Terms of Service</b></color></link>.",
            text);
    }

    [Theory]
    [InlineData("", "PP", "ToS", "P")]
    [InlineData("M", "", "ToS", "P")]
    [InlineData("M", "PP", "", "P")]
    [InlineData("M", "PP", "ToS", "")]
    public void a_missing_part_builds_nothing(string main, string privacy, string terms, string paragraph) =>
        Assert.Null(ConsentCheckText.Build(main, privacy, terms, paragraph, "Kelvora Games", 16));

    /// <summary>
    /// The first case leaves a brace open. The second asks for index 4, while the four values end
    /// at index 3.
    /// </summary>
    [Theory]
    [InlineData("Read our {0")]
    [InlineData("Read our {4}")]
    public void a_malformed_format_throws(string main) =>
        Assert.Throws<FormatException>(() => ConsentCheckText.Build(main, "PP", "ToS", "P", "Kelvora Games", 16));
}
