using SoundGen.Synthesis;

namespace SoundGen;

/// <summary>How one clip of the game is made; the name is the clip name the game plays it by.</summary>
public interface IClipRecipe
{
    string Name { get; }

    SampleBuffer Render();
}
