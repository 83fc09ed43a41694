using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>The boosters' coins and owned boosters through the profile manager.</summary>
public sealed class BoosterProfile : BoosterServices.IProfile
{
    private static ProfileManager Profile => ProfileManager.Instance ?? throw new InvalidOperationException(nameof(ProfileManager) + " is not available.");

    public int HintCount { get => Profile.HintCount; set => Profile.HintCount = value; }

    public int SkipCount { get => Profile.SkipCount; set => Profile.SkipCount = value; }

    public int TimeFreezeCount { get => Profile.TimeFreezeCount; set => Profile.TimeFreezeCount = value; }

    public int GetMoney() => Profile.GetMoney();

    public void AddMoney(int amount) => Profile.AddMoney(amount);
}
