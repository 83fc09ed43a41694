namespace Platform.Animation;

/// <summary>A component told by <see cref="CloseAtStateEnd"/> that its closing animation has played to its end.</summary>
public interface IClosedByAnimation
{
    void OnClosed();
}
