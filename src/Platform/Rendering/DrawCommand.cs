namespace Platform.Rendering;

/// <summary>One entry of a <see cref="DrawList"/>, in canvas pixels; later entries are drawn on top.</summary>
public abstract record DrawCommand;
