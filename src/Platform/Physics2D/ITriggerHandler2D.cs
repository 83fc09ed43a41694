namespace Platform.Physics2D;

/// <summary>Implemented by behaviours that want to hear about the triggers of their own object.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Trigger2D other);

    void OnTriggerExit2D(Trigger2D other);
}
