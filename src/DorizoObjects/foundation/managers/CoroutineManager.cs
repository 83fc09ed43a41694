using KelvoraGames.Framework;

namespace KelvoraGames.Managers;

/// <summary>The host of shared routines for code that has no scene object of its own.</summary>
public sealed class CoroutineManager : SingletonBehaviour<CoroutineManager>
{
}
