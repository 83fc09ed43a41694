using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>A bar that shows a value from 0 to 1 by stretching <see cref="FillRect"/> across its parent from the left.</summary>
public sealed class Slider : Behaviour
{
    private float _value;

    public RectTransform? FillRect { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (FillRect is null)
                return;
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(_value, FillRect.AnchorMax.Y);
        }
    }
}
