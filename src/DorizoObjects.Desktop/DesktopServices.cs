using Platform.Input;
using Platform.Rendering;

namespace DorizoObjects.Desktop;

/// <summary>What the window hands a game host when it builds one: the input it polls, the window's events, where to register textures, and how text measures.</summary>
public sealed record DesktopServices(
    DesktopOptions Options,
    InputState Input,
    IApplicationEventSource ApplicationEvents,
    TextureRegistry Textures,
    IFontMetrics FontMetrics);
