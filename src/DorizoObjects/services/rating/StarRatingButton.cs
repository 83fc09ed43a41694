using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.AmberyModule;

/// <summary>One star of a <see cref="StarredRatingPrompt"/>: a click chooses it; its fill shows while it is lit.</summary>
public sealed class StarRatingButton : Behaviour
{
    public StarredRatingPrompt? prompt;
    public Button? button;
    public Image? fill;

    protected override void OnEnable() => button?.OnClick.AddListener(OnClick);

    protected override void OnDisable() => button?.OnClick.RemoveListener(OnClick);

    public void Toggle(bool lit) => fill?.GameObject.SetActive(lit);

    private void OnClick() => prompt?.Toggle(this);
}
