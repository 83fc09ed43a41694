/*
 * Wraps one platform audio source on a scene node of its own, so that sounds can be played through
 * reusable sources. The constructor builds the node disabled under the pool's root, and that root
 * is kept as the place to return to. SetClip looks a clip up by name in the manager and copies its
 * settings onto the source; PlayAudio then enables the source and plays. ReturnToPool clears the
 * in-use flag, disables the source and moves the node back under the root.
 */
using System.Numerics;
using KelvoraGames.Framework;
using Platform.Audio;
using Platform.Scene;

namespace EskarnAudioSystem;

/// <summary>A pooled sound source on its own node "Game Audio Source N"; free or in use by whoever took it.</summary>
public sealed class GameAudioSource
{
    public readonly EskarnAudio soundManager;
    public readonly AudioSource source;
    public readonly IEnumeratorRunner enumeratorRunner;
    public readonly Transform restartParent;
    public GameClip? currentClip;
    public bool playOneShot;
    public string sourcesName = "";
    public bool isInUse;

    static GameAudioSource()
    {
        StaticState.Register(() => Count = 0);
    }

    public GameAudioSource(EskarnAudio manager, Transform root)
    {
        soundManager = manager;
        restartParent = root;
        // Count is read before it is raised, so after a reset the first node is "Game Audio Source
        // 0" and the next ends in 1.
        var node = new GameObject("Game Audio Source " + Count++);
        node.Transform.SetParent(root, keepWorldPlacement: false);
        node.Transform.LocalPosition = Vector3.Zero;
        source = node.AddComponent<AudioSource>();
        enumeratorRunner = node.AddComponent<IEnumeratorRunner>();
        source.Enabled = false;
    }

    /// <summary>Sources created so far in the process.</summary>
    public static int Count { get; private set; }

    public string SourceName => sourcesName;

    public bool IsInUse => isInUse;

    public GameObject Node => source.GameObject;

    public void SetClip(string clipName)
    {
        currentClip = soundManager.GetClip(clipName);
        if (currentClip is null)
        {
            // The current clip is already null here, so a following PlayAudio returns without
            // enabling the source.
            EskarnAudio.Logger.Warning("No clip is registered under the name " + clipName + ".");
            source.Clip = null;
            return;
        }
        playOneShot = currentClip.isPlayOneShot;
        currentClip.ApplyClipSetting(source);
    }

    public void PlayAudio()
    {
        if (currentClip?.clip is not { } clip)
            return;
        // Stop, Pause and the constructor leave the source disabled, so it has to be enabled
        // before either way of playing.
        source.Enabled = true;
        if (playOneShot)
            source.PlayOneShot(clip);
        else
            source.Play();
    }

    public void PlayAudio(string clipName)
    {
        SetClip(clipName);
        PlayAudio();
    }

    /// <summary>Stops and disables; the source stays in use.</summary>
    public void Stop()
    {
        source.Stop();
        DisableAudio();
    }

    /// <summary>Pauses and disables; the source stays in use.</summary>
    public void Pause()
    {
        source.Pause();
        DisableAudio();
    }

    public void ReturnToPool()
    {
        isInUse = false;
        DisableAudio();
        enumeratorRunner.SetTransform(restartParent, Vector3.Zero, restartParent.RotationZ);
    }

    public void DisableAudio() => source.Enabled = false;
}
