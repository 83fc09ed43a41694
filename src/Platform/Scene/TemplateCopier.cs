/*
 * Copies an object by running its template again, so the result has the state the template builds,
 * not changes made to the original since. Only a parentless root that carries a template is
 * accepted.
 */
namespace Platform.Scene;

/// <summary>Instantiates a template-built object or component by rebuilding its template and finding the matching part.</summary>
internal static class TemplateCopier
{
    public static T Copy<T>(T original, Transform? parent, bool keepWorldPlacement)
        where T : EngineObject
    {
        var gameObject = original as GameObject ?? ((Component)(object)original).GameObject;
        var template = gameObject.Transform.Parent is null ? gameObject.Template : null;
        if (template is null)
        {
            throw new NotSupportedException($"'{gameObject.Name}' is not the root of a template-built tree and cannot be instantiated.");
        }
        var copy = template.Instantiate(parent, keepWorldPlacement);
        if (original is not Component component)
        {
            return (T)(object)copy;
        }
        // Parts are matched by position among components of exactly the same type: the second of
        // three gives index 1, which picks the copy's second.
        var index = SameType(gameObject, component).IndexOf(component);
        return (T)(object)SameType(copy, component)[index];
    }

    private static List<Component> SameType(GameObject gameObject, Component component) =>
        gameObject.Components.Where(part => part.GetType() == component.GetType()).ToList();
}
