using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.PrivacyPolicyModule;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// The shared half of the pause and settings popups: each opening shows the three switches as the profile holds
/// them, without raising their events (no click, nothing written); a switch the player flips is written at once and
/// clicks. Their buttons do not react while they close. Both show the privacy policy and the terms.
/// </summary>
public abstract class SwitchesPopupController<TView> : PopupController<TView>
    where TView : SwitchesPopupView
{
    protected override bool KeepsInputLockedWhileClosed => true;

    public override void Open()
    {
        base.Open();
        var profile = Services.Profile;
        SetWithoutEvent(View.musicToggle, profile.IsMusicsEnabled);
        SetWithoutEvent(View.soundToggle, profile.IsSoundsEnabled);
        SetWithoutEvent(View.vibrationToggle, profile.IsVibrationsEnabled);
    }

    public void SetMusicStatus(bool value)
    {
        Services.Profile.IsMusicsEnabled = value;
        Services.Audio.PlayUIClickSfx();
    }

    public void SetSoundStatus(bool value)
    {
        Services.Profile.IsSoundsEnabled = value;
        Services.Audio.PlayUIClickSfx();
    }

    public void SetVibrationStatus(bool value)
    {
        Services.Profile.IsVibrationsEnabled = value;
        Services.Audio.PlayUIClickSfx();
    }

    public void ShowPrivacyPolicy() => PrivacyPolicy.ShowPrivacyPopup();

    public void ShowTermsAndConditions() => PrivacyPolicy.ShowTermsAndConditions();

    /// <summary>Where the popup connects its own actions, after the switches.</summary>
    protected abstract void AddButtonActions();

    protected sealed override void AddPopupHandlers()
    {
        View.SoundUpdatedAction += SetSoundStatus;
        View.MusicUpdatedAction += SetMusicStatus;
        View.VibrationUpdatedAction += SetVibrationStatus;
        AddButtonActions();
    }

    private static void SetWithoutEvent(AnimatedToggle? toggle, bool value)
    {
        if (toggle is not null)
            toggle.IsOn = value;
    }
}
