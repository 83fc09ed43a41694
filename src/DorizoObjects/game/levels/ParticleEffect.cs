using Platform.Scene;

namespace _Game.Scripts.LevelSystem;

/// <summary>A one-shot or running visual effect of a level: shown while it plays, hidden when stopped.</summary>
public sealed class ParticleEffect : Behaviour
{
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        GameObject.SetActive(true);
    }

    public void Stop()
    {
        IsPlaying = false;
        GameObject.SetActive(false);
    }
}
