using Platform.Input;

namespace DorizoObjects.Desktop.Input;

/// <summary>What the game receives while the debug console takes the pointer: nothing.</summary>
internal sealed class NoInput : IInputSource
{
    public static readonly NoInput Instance = new();

    public void DrainInto(List<RawInput> into)
    {
    }
}
