namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>One game manager that <see cref="AppManager"/> starts, by name.</summary>
public sealed record AppManagerStep(string Name, Action Initialize);
