using Platform.Diagnostics;

namespace Platform.Sdk.Ads;

/// <summary>Calls every listener of an ad event; one that throws is logged and the others still hear the event.</summary>
internal static class AdEventRaiser
{
    public static void Raise<THandler>(THandler? handlers, Action<THandler> call) where THandler : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                call((THandler)handler);
            }
            catch (Exception exception)
            {
                PlatformLog.Error($"Ad network: a listener threw {exception.GetType().Name}: {exception.Message}");
            }
        }
    }
}
