namespace KelvoraGames.ZephyrinModule;

/// <summary>Kept so that older assets still compile; <see cref="RemoteSettingAttribute.UseAsDefault"/> replaced it.</summary>
[Obsolete("Use RemoteSettingAttribute.UseAsDefault instead; this marker has no effect.")]
[AttributeUsage(AttributeTargets.Field)]
public sealed class UseAsDefaultValueAttribute : Attribute
{
}
