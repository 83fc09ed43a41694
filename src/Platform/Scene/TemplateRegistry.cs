namespace Platform.Scene;

/// <summary>Templates by name, for code that looks them up by a resource path or screen name.</summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the template registered under its name.</summary>
    public static Template Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Templates[template.Name] = template;
        return template;
    }

    public static Template Register(string name, Func<GameObject> build) => Register(new Template(name, build));

    public static bool TryGet(string name, out Template template) => Templates.TryGetValue(name, out template!);

    public static Template Get(string name) =>
        Templates.TryGetValue(name, out var template)
            ? template
            : throw new KeyNotFoundException($"No template named '{name}'.");

    internal static void Reset() => Templates.Clear();
}
