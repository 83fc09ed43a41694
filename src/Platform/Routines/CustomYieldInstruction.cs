namespace Platform.Routines;

/// <summary>A wait of one's own: asked once per frame, from the frame after the yield, whether to keep waiting.</summary>
public abstract class CustomYieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
