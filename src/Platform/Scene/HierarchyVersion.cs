namespace Platform.Scene;

/// <summary>
/// Counts every change anywhere of the loaded scenes, a parent, the order of siblings, an object's activity, an object's
/// components and a layout rectangle's settings. What is worked out from those (the active objects in hierarchy
/// order, rectangle sizes, which canvas is a root) is kept while the count stays the same.
/// </summary>
internal static class HierarchyVersion
{
    public static long Current { get; private set; }

    public static void Changed() => Current++;
}
