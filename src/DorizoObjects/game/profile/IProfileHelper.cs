namespace KelvoraGames.DorizoObjects.Profile;

/// <summary>The profile store as the profile manager holds it.</summary>
public interface IProfileHelper : ISaveLoadHelper, IBindableFields;
