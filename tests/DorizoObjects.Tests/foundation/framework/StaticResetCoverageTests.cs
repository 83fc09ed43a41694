/*
 * Walks the static fields of two assemblies by reflection, disturbs one at a time, runs the reset
 * and gathers the fields that stay disturbed into one report. StaticFields lists the fields,
 * Probe.For remembers a field's state and changes it straight away, Samples makes the values for
 * that, and WasPutBack judges the outcome. The changes hit live state shared by the whole process,
 * so a field that escapes is repaired by hand before the next one is touched.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using KelvoraGames.Framework;
using Platform.Testing;

namespace DorizoObjects.Tests.Foundation;

/// <summary>
/// Every static field of the platform and the game is put back by <see cref="PlatformTestReset.ResetAll"/>: each
/// settable field is changed in turn, and each mutable collection held in a read-only field gets an extra entry,
/// then the reset must restore it. Fields of generic types are checked for the closed types the assemblies derive
/// from. Objects with inner state held in read-only fields (other than collections) cannot be judged this way.
/// </summary>
[Collection(FoundationTestCollection.Name)]
public sealed class StaticResetCoverageTests : IDisposable
{
    /// <summary>Static state that rightly outlives the reset, with the reason.</summary>
    private static readonly Dictionary<string, string> Kept = new()
    {
        ["Platform.Testing.PlatformTestReset.Resets"] = "the registered resets are wiring",
        ["KelvoraGames.Framework.StaticState.Resets"] = "the registered resets are wiring",
        ["Platform.Timing.FrameLoop.Stages"] = "frame stages are wiring; the reset keeps them by design",
        ["Platform.Threading.MainThread._threadId"] = "captured again by every frame",
        ["Platform.Timing.FrameLoop.IsStepping"] = "true only while a frame runs",
        ["KelvoraGames.ZephyrinModule.RemoteSettingField.ByType"] = "a cache of what reflection finds on a type, the same in every test",
        ["Platform.Scene.HierarchyVersion.Current"] = "a change count that only goes up, so that no cache, however old, takes a new hierarchy for the one it saw",
    };

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The probes take whatever they find as the baseline, so a reset must run first; a value left
    /// by an earlier test would otherwise make a good reset look like a failure.
    /// </summary>
    public StaticResetCoverageTests() => PlatformTestReset.ResetAll();

    [Fact]
    public void every_static_field_of_the_platform_and_the_game_is_put_back_by_the_test_reset()
    {
        var escapes = new List<string>();
        foreach (var field in StaticFields().Where(field => !Kept.ContainsKey(NameOf(field))))
        {
            // For has already changed the field when it returns a probe. Null means that no change
            // was made, so the field is passed over.
            var probe = Probe.For(field);
            if (probe is null)
                continue;
            var failure = ResetFailure();
            // After a throw the field's value is not consulted: a collection probe counts as
            // handled, while for a plain field the throw itself is the escape.
            var putBack = failure is null ? probe.WasPutBack() : probe.ResetMayWalkTheSample;
            if (failure is not null || !putBack)
            {
                // Restore comes first: a sample left in a collection could make the second reset
                // throw as well, and that call is not caught, so it would end the test.
                probe.Restore();
                PlatformTestReset.ResetAll();
            }
            if (!putBack)
                escapes.Add($"{NameOf(field)}: {failure ?? "not put back"}");
        }

        Assert.True(escapes.Count == 0, "Static state that the test reset does not put back:\n" + string.Join("\n", escapes));
    }

    public void Dispose() => PlatformTestReset.ResetAll();

    private static string? ResetFailure()
    {
        try
        {
            PlatformTestReset.ResetAll();
            return null;
        }
        catch (Exception exception)
        {
            return $"the reset threw {exception.GetType().Name}: {exception.Message}";
        }
    }

    /// <summary>
    /// Builds the name that the keys in Kept must match. Text from the first backtick on is cut, so
    /// the closed versions of a generic type share one name; the '+' of a nested type becomes '.',
    /// and an auto-property's backing field appears under the property's name.
    /// </summary>
    private static string NameOf(FieldInfo field)
    {
        var type = field.DeclaringType!;
        var name = type.IsGenericType ? type.GetGenericTypeDefinition().FullName! : type.FullName!;
        return $"{name.Split('`')[0].Replace('+', '.')}.{field.Name.Replace("<", "").Replace(">k__BackingField", "")}";
    }

    private static IEnumerable<FieldInfo> StaticFields()
    {
        Assembly[] assemblies = [typeof(PlatformTestReset).Assembly, typeof(StaticState).Assembly];
        var types = new HashSet<Type>();
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !IsGenerated(type)))
        {
            // Static fields of an open generic type cannot be read, as they exist only per closed
            // type.
            if (!type.ContainsGenericParameters)
                types.Add(type);
            // GetTypes lists generic definitions but not their closed forms, so those are
            // collected from base types: a class deriving from a singleton base closed over itself
            // brings in that closed base.
            for (var baseType = type.BaseType; baseType is not null; baseType = baseType.BaseType)
            {
                if (baseType.IsGenericType && !baseType.ContainsGenericParameters && assemblies.Contains(baseType.Assembly))
                    types.Add(baseType);
            }
        }
        return types
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !IsGenerated(field.DeclaringType!))
            .OrderBy(NameOf, StringComparer.Ordinal);
    }

    /// <summary>
    /// Closure types have '&lt;' in their name, whereas a generic type's Name uses a backtick and
    /// stays in. Enums go because their static fields are constants.
    /// </summary>
    private static bool IsGenerated(Type type) =>
        type.Name.Contains('<', StringComparison.Ordinal) || type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.IsEnum;

    /// <summary>One changed field, and how to tell whether the reset put it back.</summary>
    private abstract class Probe
    {
        public abstract bool WasPutBack();

        public abstract void Restore();

        /// <summary>
        /// Whether a reset that throws on the probe's sample still shows it handles the field: a reset that walks
        /// a collection's entries fails on the fake entry only because it reached it.
        /// </summary>
        public virtual bool ResetMayWalkTheSample => false;

        /// <summary>
        /// The collection check comes before the read-only check, so a collection is probed by
        /// adding an entry whether or not its field can be set. A read-only field holding anything
        /// else gives null.
        /// </summary>
        public static Probe? For(FieldInfo field)
        {
            var value = field.GetValue(null);
            if (value is not null && MutableCollection.Of(value) is { } collection)
                return new CollectionProbe(field, value, collection);
            return field.IsInitOnly ? null : SettableProbe.For(field, value);
        }
    }

    private sealed class SettableProbe(FieldInfo field, object? baseline, object? changed) : Probe
    {
        public static SettableProbe? For(FieldInfo field, object? baseline)
        {
            var changed = Samples.Other(field.FieldType, baseline);
            // Null is a usable change when the field holds something; only null against null would
            // change nothing.
            if (changed is null && baseline is null)
                return null;
            field.SetValue(null, changed);
            return new SettableProbe(field, baseline, changed);
        }

        public override bool WasPutBack()
        {
            var now = field.GetValue(null);
            // Reflection boxes a value type afresh at each read, so it is compared by value, as
            // strings are. For other references a new object is acceptable: if the change was
            // null, anything non-null passes; otherwise the sample merely has to be gone.
            if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                return Equals(now, baseline);
            return changed is null ? now is not null : !ReferenceEquals(now, changed);
        }

        public override void Restore() => field.SetValue(null, baseline);
    }

    private sealed class CollectionProbe : Probe
    {
        private readonly FieldInfo _field;
        private readonly object _original;
        private readonly MutableCollection _collection;
        private readonly object?[] _baseline;

        public CollectionProbe(FieldInfo field, object original, MutableCollection collection)
        {
            _field = field;
            _original = original;
            _collection = collection;
            // The entries are copied before the sample goes in; the other way round the sample
            // would belong to the baseline.
            _baseline = collection.Items();
            collection.AddSample();
        }

        public override bool ResetMayWalkTheSample => true;

        /// <summary>Emptied back, or replaced by a fresh collection.</summary>
        public override bool WasPutBack() => !ReferenceEquals(_field.GetValue(null), _original) || _collection.Count == _baseline.Length;

        public override void Restore() => _collection.Refill(_baseline);
    }

    /// <summary>A list, set, queue, stack or dictionary, driven through reflection whatever its element type.</summary>
    private sealed class MutableCollection(object target, Type element, MethodInfo add)
    {
        public int Count => ((IEnumerable)target).Cast<object?>().Count();

        public static MutableCollection? Of(object value)
        {
            var type = value.GetType();
            if (type.IsArray || value is not IEnumerable || !type.IsGenericType)
                return null;
            if (value is IDictionary { IsReadOnly: false } dictionary)
                return new MutableCollection(dictionary, typeof(DictionaryEntry), typeof(IDictionary).GetMethod(nameof(IDictionary.Add))!);
            var arguments = type.GetGenericArguments();
            if (arguments.Length != 1)
                return null;
            // Add fits lists and sets, Enqueue queues, Push stacks. A type without a public one of
            // these, or without the Clear that Refill calls, is turned down, as ReadOnlyCollection
            // is.
            var add = new[] { "Add", "Enqueue", "Push" }
                .Select(name => type.GetMethod(name, [arguments[0]]))
                .FirstOrDefault(method => method is not null);
            return add is null || type.GetMethod("Clear", Type.EmptyTypes) is null ? null : new MutableCollection(value, arguments[0], add);
        }

        public object?[] Items() => [.. ((IEnumerable)target).Cast<object?>()];

        public void AddSample()
        {
            if (target is IDictionary dictionary)
            {
                var types = dictionary.GetType().GetGenericArguments();
                dictionary.Add(Samples.Some(types[0])!, Samples.Some(types[1]));
            }
            else
            {
                add.Invoke(target, [Samples.Some(element)]);
            }
        }

        public void Refill(object?[] items)
        {
            target.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(target, null);
            // A stack gives its items back last-in first; push them back in the order they went in.
            foreach (var item in target.GetType().Name.StartsWith("Stack", StringComparison.Ordinal) ? items.Reverse() : items)
            {
                // Items reads a Dictionary through plain IEnumerable, which yields boxed
                // KeyValuePair values, not DictionaryEntry; their types vary, so Key and Value are
                // fetched by reflection.
                if (item is DictionaryEntry entry)
                    ((IDictionary)target).Add(entry.Key, entry.Value);
                else if (target is IDictionary dictionary && item is not null)
                    dictionary.Add(item.GetType().GetProperty("Key")!.GetValue(item)!, item.GetType().GetProperty("Value")!.GetValue(item));
                else
                    add.Invoke(target, [item]);
            }
        }
    }

    /// <summary>Values a probe can put into a field or a collection.</summary>
    private static class Samples
    {
        /// <summary>A value of <paramref name="type"/> other than <paramref name="current"/>, or null when none can be made.</summary>
        public static object? Other(Type type, object? current)
        {
            // A boxed nullable is either null or the plain value. So null gets a sample, while a
            // nullable int holding 5 is answered with null, which SettableProbe then writes as the
            // change.
            if (Nullable.GetUnderlyingType(type) is { } underlying)
                return current is null ? Some(underlying) : null;
            // The arms move away from the current value: true gives false, 7 gives 8, 2f gives
            // 3.5f. float and double need their arms ahead of IConvertible, which goes through
            // Int64 and would lose the fraction. Any other non-null reference ends in null.
            return current switch
            {
                bool flag => !flag,
                string text => text + "\u0001changed",
                Enum value => Enum.ToObject(type, Convert.ToInt64(value, null) + 1),
                char letter => (char)(letter + 1),
                float number => number + 1.5f,
                double number => number + 1.5,
                decimal number => number + 1,
                TimeSpan span => span + TimeSpan.FromTicks(1),
                DateTime time => time.AddTicks(1),
                DateTimeOffset time => time.AddTicks(1),
                IConvertible number when type.IsPrimitive => Convert.ChangeType(Convert.ToInt64(number, null) + 1, type, null),
                null => Some(type),
                _ when type.IsValueType => null,
                _ => null,
            };
        }

        /// <summary>Some non-null value of <paramref name="type"/>, or null when none can be made.</summary>
        public static object? Some(Type type)
        {
            if (type == typeof(string))
                return "changed";
            if (type == typeof(Type))
                return typeof(StaticResetCoverageTests);
            if (type == typeof(object))
                return new object();
            if (type.IsEnum)
                return Enum.GetValues(type).GetValue(0);
            if (type.IsValueType)
                return Activator.CreateInstance(type);
            if (type.IsArray)
                return Array.CreateInstance(type.GetElementType()!, 0);
            if (typeof(Delegate).IsAssignableFrom(type))
                return DoNothing(type);
            // The object is made without running an instance constructor, so its fields are null
            // or zero. A reset that uses such an entry may throw, which CollectionProbe allows for
            // through ResetMayWalkTheSample.
            var concrete = type.IsAbstract || type.IsInterface ? Implementation(type) : type;
            return concrete is null || concrete.ContainsGenericParameters ? null : RuntimeHelpers.GetUninitializedObject(concrete);
        }

        /// <summary>
        /// Compiles a lambda with the delegate's own signature that returns the default value, so a
        /// Func returning int gives 0. A delegate that returns by reference gets null instead.
        /// </summary>
        private static Delegate? DoNothing(Type type)
        {
            var invoke = type.GetMethod("Invoke")!;
            if (invoke.ReturnType != typeof(void) && invoke.ReturnType.IsByRef)
                return null;
            var parameters = invoke.GetParameters().Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
            return Expression.Lambda(type, Expression.Default(invoke.ReturnType), parameters).Compile();
        }

        /// <summary>
        /// Takes the first concrete, closed type that fits, looking in the type's own assembly
        /// before the platform and the game; null if there is none.
        /// </summary>
        private static Type? Implementation(Type type) =>
            new[] { type.Assembly, typeof(PlatformTestReset).Assembly, typeof(StaticState).Assembly }
                .Distinct()
                .SelectMany(assembly => assembly.GetTypes())
                .FirstOrDefault(candidate => !candidate.IsAbstract && !candidate.IsInterface && !candidate.ContainsGenericParameters && type.IsAssignableFrom(candidate));
    }
}
