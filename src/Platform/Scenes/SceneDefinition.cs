namespace Platform.Scenes;

/// <summary>
/// An entry of the build list: a name, the code that fills the scene (objects it creates become the
/// scene's roots) and how many frames loading takes before the scene can activate.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, int LoadFrames = 1);
