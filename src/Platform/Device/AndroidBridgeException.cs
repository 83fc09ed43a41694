namespace Platform.Device;

/// <summary>A call into the (simulated) Android runtime failed.</summary>
public sealed class AndroidBridgeException(string message) : Exception(message);
