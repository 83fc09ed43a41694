namespace KelvoraGames.CorvelCore.Runtime;

/// <summary>A scene object the framework needs is neither assigned nor found.</summary>
public sealed class MissingReferenceException(string message) : Exception(message);
