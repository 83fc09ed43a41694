using System.ComponentModel;
using System.Reflection;

namespace Platform.Debugging;

/// <summary>
/// A page of options written as a class: every public property of a value type the console shows becomes a value row
/// (editable when it has a public setter) and every public method without arguments a button, the values first, each
/// in the order they are declared, under the category of their <see cref="CategoryAttribute"/> (the class name without one).
/// </summary>
public static class DebugOptionsPage
{
    public static DebugOptionContainer Of(object options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var type = options.GetType();
        var container = new DebugOptionContainer();
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(member => member is PropertyInfo ? 0 : 1)
            .ThenBy(member => member.MetadataToken);
        var priority = 0;
        foreach (var member in members)
        {
            var category = member.GetCustomAttribute<CategoryAttribute>()?.Category ?? type.Name;
            var option = member switch
            {
                PropertyInfo { GetMethod.IsPublic: true } property when DebugValueView.CanShow(property.PropertyType) =>
                    ValueRow(options, property, category, priority),
                MethodInfo { IsSpecialName: false, ReturnType: var returns } method when returns == typeof(void) && method.GetParameters().Length == 0 =>
                    new DebugButton(method.Name, category, priority, () => method.Invoke(options, null)),
                _ => null,
            };
            if (option is null)
                continue;
            container.Add(option);
            priority++;
        }
        return container;
    }

    private static DebugOption ValueRow(object options, PropertyInfo property, string category, int priority)
    {
        var valueType = property.PropertyType;
        var getter = Delegate.CreateDelegate(typeof(Func<>).MakeGenericType(valueType), options, property.GetMethod!);
        var setter = property.SetMethod is { IsPublic: true } set
            ? Delegate.CreateDelegate(typeof(Action<>).MakeGenericType(valueType), options, set)
            : null;
        return (DebugOption)Activator.CreateInstance(typeof(DebugValueView<>).MakeGenericType(valueType), property.Name, category, priority, getter, setter)!;
    }
}
