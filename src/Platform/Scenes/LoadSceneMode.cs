namespace Platform.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; persistent objects stay.</summary>
    Single,

    /// <summary>Adds the scene next to those already loaded.</summary>
    Additive,
}
