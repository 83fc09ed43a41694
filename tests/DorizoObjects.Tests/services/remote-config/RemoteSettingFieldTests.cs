/*
 * Checks how remote settings are discovered on a type and how their values and keys are put into
 * stored form. Of reflects over the type and yields the marked fields, whose field and attribute
 * are then handed to the utility that extracts a value or builds a cache id. The nested assets
 * combine inheritance, static, private and unmarked fields, so that one listing covers the
 * discovery rules.
 */
using KelvoraGames.ZephyrinModule;

namespace DorizoObjects.Tests.RemoteConfig;

public sealed class RemoteSettingFieldTests
{
    /// <summary>
    /// Bold is 3 although it is declared second, so the stored form proves that the numeric value
    /// is used and not the position.
    /// </summary>
    private enum Mood
    {
        Calm = 0,
        Bold = 3,
    }

    private class BaseAsset
    {
        [RemoteSetting("basePublic")]
        public int basePublic = 1;

        [RemoteSetting("baseProtected")]
        protected int baseProtected = 2;

        /// <summary>
        /// Reflection on a derived type does not return private fields of its base, so this marked
        /// field is missing from the expected list, unlike the protected one.
        /// </summary>
        [RemoteSetting("basePrivate")]
        private int _basePrivate = 3;

        public int BasePrivate => _basePrivate;
    }

    private sealed class Asset : BaseAsset
    {
        [RemoteSetting("zeta")]
        public bool zeta = true;

        [RemoteSetting("alpha")]
        private string? _alpha = null;

        /// <summary>
        /// A static field is discovered like an instance field and keeps its declared place in the
        /// order.
        /// </summary>
        [RemoteSetting("shared")]
        public static long shared = 7;

        public int unmarked = 4;

        [RemoteSetting("mood")]
        public Mood mood = Mood.Bold;

        [RemoteSetting("list", parserType: RemoteSettingAttribute.Parser.JSON)]
        public List<int> list = [1, 2, 3];

        /// <summary>
        /// The key holds just spaces, which counts as blank, so the cache id is built from type and
        /// field name as "Asset_ratio".
        /// </summary>
        [RemoteSetting("  ")]
        public double ratio = 0.5;

        public string? Alpha => _alpha;
    }

    [Fact]
    public void own_fields_come_first_in_declaration_order_then_inherited_ones_but_base_private()
    {
        Assert.Equal(["zeta", "_alpha", "shared", "mood", "list", "ratio", "basePublic", "baseProtected"],
            RemoteSettingField.Of(typeof(Asset)).Select(setting => setting.Field.Name));
    }

    public static TheoryData<string, object?> StoredForms => new()
    {
        { "zeta", true },
        { "_alpha", "" },
        { "shared", 7L },
        { "mood", 3 },
        { "list", "[1,2,3]" },
        { "ratio", 0.5 },
    };

    [Theory]
    [MemberData(nameof(StoredForms))]
    public void the_stored_form_follows_the_field_kind(string fieldName, object? expected)
    {
        var setting = RemoteSettingField.Of(typeof(Asset)).Single(field => field.Field.Name == fieldName);

        var stored = ZephyrinUtility.ExtractValue(new Asset(), setting.Field, setting.Attribute.ParserType);

        Assert.Equal(expected, stored);
        // Comparing the types separately keeps a long such as 7L from passing as an int.
        Assert.Equal(expected?.GetType(), stored?.GetType());
    }

    [Fact]
    public void a_blank_key_falls_back_to_the_asset_and_field_names()
    {
        var fields = RemoteSettingField.Of(typeof(Asset)).ToDictionary(setting => setting.Field.Name);

        Assert.Equal("Asset_ratio", ZephyrinUtility.GetCacheId(fields["ratio"].Key, new Asset(), fields["ratio"].Field));
        Assert.Equal("mood", ZephyrinUtility.GetCacheId(fields["mood"].Key, new Asset(), fields["mood"].Field));
    }
}
