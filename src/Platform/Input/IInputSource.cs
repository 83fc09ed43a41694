namespace Platform.Input;

/// <summary>
/// A device, or a test script, that reports touches and wheel notches. Sources keep every edge
/// they saw since the last call, in order, so a press and a release between two frames both arrive.
/// </summary>
public interface IInputSource
{
    /// <summary>Moves everything reported since the previous call into <paramref name="into"/>.</summary>
    void DrainInto(List<RawInput> into);
}
