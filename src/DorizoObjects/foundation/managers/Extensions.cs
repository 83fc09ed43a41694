/*
 * Forwards routines to the CoroutineManager instance; while that instance is null, nothing is
 * started or stopped and Start returns null.
 */
using System.Collections;
using Platform.Routines;

namespace KelvoraGames.Managers;

/// <summary>Shared routines on the persistent <see cref="CoroutineManager"/>.</summary>
public static class Extensions
{
    public static Coroutine? Start(this IEnumerator routine) => CoroutineManager.Instance?.StartCoroutine(routine);

    public static void Stop(this Coroutine? handle) => CoroutineManager.Instance?.StopCoroutine(handle);
}
