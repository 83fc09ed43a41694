using System.Globalization;
using Platform.Animation;
using Platform.Device;
using Platform.UI;
using Platform.Web;

namespace KelvoraGames.DataUsageConsentModule;

/// <summary>
/// The in-game consent prompt: a greeting with the product name, the consent paragraph with its privacy-policy and
/// terms links, and one confirm button. Confirming stores consent and plays the closing animation, whose end
/// (<see cref="OnClose"/>) dismisses the prompt.
/// </summary>
public sealed class DetailedConsentView : ConsentPromptViewBase, IPointerClickHandler
{
    public const string CloseTrigger = "close";

    public Animator? popupAnimator;
    public Label? thanksForDownloadingText;
    public Label? consentText;
    public Button? okButton;

    private DataUsageConsentConfig? config;

    /// <summary>Formats the greeting with the product name as {0}; a greeting that is not such a format throws <see cref="FormatException"/>.</summary>
    public override void Set(DataUsageConsentConfig configuration)
    {
        config = configuration;
        if (thanksForDownloadingText is not null)
            thanksForDownloadingText.Text = string.Format(CultureInfo.InvariantCulture, thanksForDownloadingText.Text, AppInfo.ProductName);
        if (okButton is not null)
        {
            okButton.OnClick.RemoveListener(OnOkClick);
            okButton.OnClick.AddListener(OnOkClick);
        }
    }

    /// <summary>Called by the closing animation when it ends.</summary>
    public void OnClose() => NotifyPromptDismissed();

    /// <summary>Opens the privacy policy or the terms when the tap lands on their link in the consent paragraph.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (config is null || consentText is null)
            return;
        switch (consentText.FindLinkAt(eventData.Position))
        {
            case ConsentCheckText.PrivacyLinkId:
                LinkOpener.OpenUrl(config.PrivacyPolicyURL);
                break;
            case ConsentCheckText.TermsLinkId:
                LinkOpener.OpenUrl(config.TermsAndConditionsURL);
                break;
        }
    }

    protected override void OnDisable() => okButton?.OnClick.RemoveListener(OnOkClick);

    private void OnOkClick()
    {
        DataUsageConsentManager.SetUserConsent(UserResponse.Yes);
        if (popupAnimator is null)
            OnClose();
        else
            popupAnimator.SetTrigger(CloseTrigger);
    }
}
