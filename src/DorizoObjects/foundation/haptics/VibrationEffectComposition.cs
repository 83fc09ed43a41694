/*
 * Builds one effect out of several primitives, added in array order, and plays it once. Below SDK
 * 30 it returns without vibrating and without telling the caller. The composition and the effect
 * made from it are separate handles, and both are released after playing.
 */
namespace KelvoraGames.VibratorModule;

/// <summary>Composed vibrations (SDK 30 and later).</summary>
internal static class VibrationEffectComposition
{
    public static void VibrateComposite(CompositeVibration[] items)
    {
        if (!CommonClasses.SupportVibrationCompositionEffect)
            return;
        var service = CommonClasses.VibratorService;
        var composition = service.StartComposition();
        foreach (var item in items)
        {
            var primitive = (int)item.PrimitiveID;
            // An item with a delay but no scale falls to the last branch and plays without its
            // delay.
            if (item.scale is { } scale && item.delay is { } delay)
                service.AddPrimitive(composition, primitive, scale, delay);
            else if (item.scale is { } scaleOnly)
                service.AddPrimitive(composition, primitive, scaleOnly);
            else
                service.AddPrimitive(composition, primitive);
        }
        var effect = service.Compose(composition);
        service.Vibrate(effect);
        service.Release(effect);
        service.Release(composition);
    }
}
