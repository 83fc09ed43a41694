/*
 * Turns a level's click and progress events into clips on one animation track. Start finds the
 * animation component and subscribes according to the level's concrete type; OnDestroy takes the
 * handlers off again. Clicks lead to PlayAnimation, while OnLevelEnded, attached to collect-same
 * levels alone, sets levelEnded and so shuts PlayAnimation off. The level has to be assigned
 * before Start runs, since a null one matches no case and gets no handlers.
 */
using _Game.Scripts.LevelSystem;
using Platform.Animation.Clips;
using Platform.Scene;

namespace KelvoraGames.DorizoObjects.UI.Views;

/// <summary>
/// Makes the character in a level picture cheer at every find; a collect-same level that is complete gets its last,
/// bigger cheer, and the character reacts to nothing after it.
/// </summary>
public sealed class CharacterAnimationManager : Behaviour
{
    public const int Track = 0;
    public const string FindClip = "happy1-hairy";
    public const string FindFollowUpClip = "happy2-hairy";
    public const string IdleClip = "idle";
    public const string CompleteClip = "wax-animation";
    public const string CompleteFollowUpClip = "happy1";
    public const string CompleteLoopClip = "happy2";

    public LevelBase? level;
    public ClipAnimation? skeletonGraphic;
    public bool levelEnded;

    /// <summary>A find: a cheer, a second one, then idle again, unless the level has ended.</summary>
    public void PlayAnimation()
    {
        if (levelEnded || skeletonGraphic is not { } skeleton)
            return;
        skeleton.SetAnimation(Track, FindClip, loop: false);
        skeleton.AddAnimation(Track, FindFollowUpClip, loop: false);
        skeleton.AddAnimation(Track, IdleClip, loop: true);
    }

    public void OnObjectClick(ClickableObject clickedObject) => PlayAnimation();

    public void OnObjectClick(ClickableObject clickedObject, Action<ClickableObject> onShown) => PlayAnimation();

    /// <summary>The collect-same progress: once every object is found, the last cheer, looping.</summary>
    public void OnLevelEnded(int found, int total)
    {
        // With 4 of 5 found this returns; at 5 of 5 it goes on. Without an animation component
        // levelEnded stays false too.
        if (found != total || skeletonGraphic is not { } skeleton)
            return;
        // The last find may raise its click before or after its progress: a cheer already started
        // gives way to the clip set below, and a later click is stopped by this flag.
        levelEnded = true;
        skeleton.SetAnimation(Track, CompleteClip, loop: false);
        skeleton.AddAnimation(Track, CompleteFollowUpClip, loop: false);
        skeleton.AddAnimation(Track, CompleteLoopClip, loop: true);
    }

    protected override void Start()
    {
        // Overwrites whatever was assigned to the field before; if the lookup gives null, both
        // play methods return early.
        skeletonGraphic = GameObject.GetComponent<ClipAnimation>();
        switch (level)
        {
            // A level of this class with another levelType gets no handler, so its clicks start no
            // cheer.
            case DorizoObjectLevel hiddenObjects when hiddenObjects.LevelData.levelType == LevelType.DorizoObject:
                hiddenObjects.OnObjectClick += OnObjectClick;
                break;
            case CollectSameLevel collectSame:
                collectSame.OnObjectClick += OnObjectClick;
                collectSame.OnProgressUpdated += OnLevelEnded;
                break;
            case DilemmaLevel dilemma:
                dilemma.OnObjectClick += OnObjectClick;
                break;
            case BigImageLevel bigImage:
                bigImage.OnObjectClick += OnObjectClick;
                break;
        }
    }

    protected override void OnDestroy()
    {
        switch (level)
        {
            // No levelType test is needed here: removing a handler that was never added does
            // nothing.
            case DorizoObjectLevel hiddenObjects:
                hiddenObjects.OnObjectClick -= OnObjectClick;
                break;
            case CollectSameLevel collectSame:
                collectSame.OnObjectClick -= OnObjectClick;
                collectSame.OnProgressUpdated -= OnLevelEnded;
                break;
            case DilemmaLevel dilemma:
                dilemma.OnObjectClick -= OnObjectClick;
                break;
            case BigImageLevel bigImage:
                bigImage.OnObjectClick -= OnObjectClick;
                break;
        }
    }
}
