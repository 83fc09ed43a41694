/*
 * Selects whether a partial image fill grows along an axis or sweeps round.
 */
namespace Platform.Rendering;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
