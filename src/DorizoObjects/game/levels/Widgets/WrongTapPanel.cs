using KelvoraGames.DorizoObjects.App;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace _Game.Scripts.LevelSystem;

/// <summary>The wrong-tap penalty: counts its seconds down and hides itself when they have run out.</summary>
public sealed class WrongTapPanel : Behaviour
{
    public Label? text;
    public int wrongTapPunishDuration;
    public float wrongTapPunishDurationTimer;

    // Read when shown, not at Start: the first showing runs before Start and would count from 0.
    /// <summary>The game services, handed over by whoever built this.</summary>
    public GameServices Services { get; set; } = null!;

    protected override void OnEnable()
    {
        wrongTapPunishDuration = Services.RemoteConfig.WrongTapPunishDuration;
        wrongTapPunishDurationTimer = 0f;
        SetText(wrongTapPunishDuration);
    }

    protected override void Update()
    {
        wrongTapPunishDurationTimer += Time.DeltaTime;
        SetText((int)MathF.Ceiling(wrongTapPunishDuration - wrongTapPunishDurationTimer));
        if (wrongTapPunishDurationTimer >= wrongTapPunishDuration)
            GameObject.SetActive(false);
    }

    private void SetText(int seconds)
    {
        if (text is not null)
            text.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
