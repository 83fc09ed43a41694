using Platform.Animation;
using Platform.Scene;
using Platform.UI;

namespace KelvoraGames.PrivacyPolicyModule;

/// <summary>The popup that shows one of the two texts as formatted, scrollable markdown; the close button plays its closing animation.</summary>
public sealed class PrivacyPolicyView : Behaviour, IClosedByAnimation
{
    public const string CloseTrigger = "close";

    public Label? title;
    public MarkdownText? markdownRenderer;
    public Button? closeButton;
    public Animator? animator;

    public string Title
    {
        get => title?.Text ?? "";
        set
        {
            if (title is not null)
                title.Text = value;
        }
    }

    public string Text
    {
        get => markdownRenderer?.Markdown ?? "";
        set
        {
            if (markdownRenderer is not null)
                markdownRenderer.Markdown = value;
        }
    }

    protected override void Awake() => closeButton?.OnClick.AddListener(Close);

    public void Close()
    {
        closeButton?.OnClick.RemoveListener(Close);
        if (animator is null)
            OnClosed();
        else
            animator.SetTrigger(CloseTrigger);
    }

    /// <summary>Called by the closing animation when it has finished.</summary>
    public void OnClosed() => Destroy(GameObject);
}
