namespace KelvoraGames.ZephyrinModule;

/// <summary>Marks a configuration field whose value remote settings may replace.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RemoteSettingAttribute : Attribute
{
    public enum Parser
    {
        None = 0,
        JSON = 1,
    }

    public RemoteSettingAttribute(string name, bool useAsDefault = false, Parser parserType = Parser.None)
    {
        Name = name;
        UseAsDefault = useAsDefault;
        ParserType = parserType;
    }

    /// <summary>The remote key.</summary>
    public string Name { get; }

    /// <summary>When several fields share one cache id, this field's value replaces the default recorded for it.</summary>
    public bool UseAsDefault { get; }

    public Parser ParserType { get; }

    /// <summary>A token, key or app secret: its value is masked in every log line and debug view.</summary>
    public bool Secret { get; set; }
}
