using System.Collections;
using System.Globalization;
using System.Numerics;
using KelvoraGames.DorizoObjects.Managers;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Views;
using KelvoraGames.Framework;
using Platform.Routines;
using Platform.UI;
using static KelvoraGames.DorizoObjects.Managers.AudioManager;

namespace KelvoraGames.DorizoObjects.UI.Controllers;

/// <summary>
/// Opens a full chest: it rocks until tapped, then opens, draws one reward set of its kind at random, shows it on an
/// arc, adds it to the profile, takes the chest's cost off its progress and closes a while later. Leaving before the
/// tap grants nothing and drops the opener's handler unraised.
/// </summary>
public sealed class ClaimRewardPopupController : PopupController<ClaimRewardPopupView>
{
    public const float OpenToRaiseSeconds = 0.25f;
    public const float RaiseToClaimSeconds = 0.25f;
    public const float ClaimToCloseSeconds = 2.8f;
    private const int ChestTrack = 0;

    private Dictionary<ChestType, List<List<KeyValuePair<RewardType, int>>>> chestRewards = [];
    private List<KeyValuePair<RewardType, int>> rewards = [];
    private ChestType chestType;
    private Action? chestOpened;

    /// <summary>Raised once when the chest of the current opening opens; emptied right after and at every close.</summary>
    public event Action? ChestOpened
    {
        add => AtomicDelegate.Add(ref chestOpened, value);
        remove => AtomicDelegate.Remove(ref chestOpened, value);
    }

    /// <summary>Where the rewards appear, in world space: the opener flies its coins from here.</summary>
    public Vector3 ChestSourceLocation => View.radialLayout?.Transform.Position ?? Transform.Position;

    /// <summary>Draws the reward set of an opening; a seeded one makes the draw repeatable.</summary>
    public Random Random { get; set; } = Random.Shared;

    public ChestType ChestType => chestType;

    public IReadOnlyList<KeyValuePair<RewardType, int>> Rewards => rewards;

    /// <summary>Prepares an opening; the opener calls it right after it opened the popup.</summary>
    public void Initialize(ChestType type, Action? onChestOpen)
    {
        chestType = type;
        if (View.chestText is { } text)
            text.Text = Services.Texts.Get(type.ToString(), string.Empty, LetterCase.None);
        View.chestSkeletonGraphic?.SetAnimation(ChestTrack, View.chestIdleKeys[type], loop: true);
        ChestOpened += onChestOpen;
        var sets = chestRewards[type];
        rewards = sets[Random.Next(sets.Count)];
        ShowRewards();
    }

    public override void OnViewOpenBegin()
    {
        Services.Audio.PlaySfx(SfxType.Sparkes);
        base.OnViewOpenBegin();
        View.openChestButton?.GameObject.SetActive(true);
        View.radialLayout?.GameObject.SetActive(false);
        Services.Audio.PlaySfx(SfxType.ChestShaking);
    }

    public override void OnViewCloseEnd()
    {
        base.OnViewCloseEnd();
        Interlocked.Exchange(ref chestOpened, null);
    }

    public void OnOpenChestButtonClicked()
    {
        View.openChestButton?.GameObject.SetActive(false);
        View.radialLayout?.GameObject.SetActive(true);
        Services.Audio.PlaySfx(SfxType.ChestOpen);
        View.chestSkeletonGraphic?.SetAnimation(ChestTrack, View.chestOpenKeys[chestType], loop: false);
        StartCoroutine(ClaimRoutine());
    }

    public void OnExitButtonClicked()
    {
        Services.Audio.PlaySfx(SfxType.ClosePopup);
        Close();
    }

    protected override bool KillsOwnTweensOnCloseEnd => true;

    protected override void AddPopupHandlers()
    {
        View.openChestButton?.OnClick.AddListener(OnOpenChestButtonClicked);
        View.exitButton?.OnClick.AddListener(OnExitButtonClicked);
        chestRewards = ChestRewardTable.Create();
    }

    private void ShowRewards()
    {
        for (var i = 0; i < View.rewardImages.Count; i++)
        {
            var image = View.rewardImages[i];
            var shown = i < rewards.Count;
            image.GameObject.SetActive(shown);
            if (!shown)
                continue;
            var (type, count) = rewards[i];
            image.Sprite = View.rewardTypes[type];
            image.SetNativeSize();
            if (image.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Label>() is { } label)
                label.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        if (View.radialLayout is { } layout)
            layout.StartAngle = ((rewards.Count - 1) * 15f) + 90f;
    }

    private IEnumerator ClaimRoutine()
    {
        yield return new WaitForSeconds(OpenToRaiseSeconds);
        Interlocked.Exchange(ref chestOpened, null)?.Invoke();
        yield return new WaitForSeconds(RaiseToClaimSeconds);
        Claim();
    }

    private void Claim()
    {
        var profile = Services.Profile;
        foreach (var (type, count) in rewards)
            profile.AddReward(type, count);
        switch (chestType)
        {
            case ChestType.EventChest:
                profile.IsEventRewardCollected = true;
                break;
            case ChestType.StarChest:
                profile.CurrentStarChestProgress -= Services.Config.starCountForStarChestReward;
                break;
            case ChestType.LevelChest:
                profile.CurrentLevelChestProgress -= Services.Config.levelCountForLevelChestReward;
                break;
        }

        StartCoroutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(ClaimToCloseSeconds);
        Close();
    }
}
