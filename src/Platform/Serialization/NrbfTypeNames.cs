/*
 * Builds the assembly-qualified names under which standard generic classes are recorded, all based
 * on one core library name.
 */
namespace Platform.Serialization;

/// <summary>The type names NRBF streams use for the standard library's classes.</summary>
internal static class NrbfTypeNames
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string ListDefinition = "System.Collections.Generic.List`1";

    /// <summary>
    /// String and Object must stay above the fields that embed them, since static initializers run
    /// in textual order.
    /// </summary>
    public static readonly string String = SystemQualified(typeof(string).FullName!);
    public static readonly string Object = SystemQualified(typeof(object).FullName!);
    public static readonly string Table = $"System.Collections.Generic.Dictionary`2[[{String}],[{Object}]]";
    public static readonly string TableComparer = $"System.Collections.Generic.GenericEqualityComparer`1[[{String}]]";
    public static readonly string TablePair = $"System.Collections.Generic.KeyValuePair`2[[{String}],[{Object}]]";

    public static string SystemQualified(string fullName) => $"{fullName}, {CoreLibrary}";

    /// <summary>
    /// The double brackets hold one qualified type argument, whose own commas would otherwise read
    /// as argument separators.
    /// </summary>
    public static string List(string elementQualifiedName) => $"{ListDefinition}[[{elementQualifiedName}]]";
}
