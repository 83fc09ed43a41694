/*
 * Taps objects and checks which clip the character's ClipAnimation is playing as a result. A find
 * switches from the idle clip to the find clip, which returns to idle by itself; completing a
 * collect-same level leads through the complete clip into a looping one. The tests step a frame
 * after spawning before they look at the character.
 */
using _Game.Scripts.LevelSystem;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI;
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Animation.Clips;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

/// <summary>The character of the level templates cheering at the finds of real levels.</summary>
public sealed class LevelCharacterTests : LevelTestBed
{
    [Fact]
    public void in_a_hidden_object_level_every_find_makes_the_character_cheer_and_idle_again()
    {
        var level = Spawn<DorizoObjectLevel>(LevelFixtures.HiddenObjectFile);
        FrameLoop.Step(0.1f);
        var skeleton = Skeleton(level);
        Assert.Equal(CharacterAnimationManager.IdleClip, skeleton.GetCurrent(0)!.Name);

        var arm = skeleton.Transform.FindDirectChild(CharacterClips.ArmLeft)!;
        // The resting pose is taken before the tap, so the later comparisons do not depend on
        // where the template places the character.
        var rest = (skeleton.Transform.LocalPosition.Y, arm.LocalRotationZ);
        Tap(level, level.clickableObjectList[0]);
        Assert.Equal(CharacterAnimationManager.FindClip, skeleton.GetCurrent(0)!.Name);
        // Looking 0.2 seconds into the clip catches the body raised and the arm turned, which
        // shows that the clip moves the nodes and is not merely named as current.
        StepSeconds(0.2f);
        Assert.True(skeleton.Transform.LocalPosition.Y > rest.Item1 + 30f, $"{skeleton.Transform.LocalPosition.Y} vs {rest.Item1}");
        Assert.True(arm.LocalRotationZ < rest.Item2 - 100f, $"{arm.LocalRotationZ} vs {rest.Item2}");
        // By 1.5 seconds after the tap the find clip must have given way to idle.
        StepSeconds(1.3f);
        Assert.Equal(CharacterAnimationManager.IdleClip, skeleton.GetCurrent(0)!.Name);

        // A second find has to start the cheer again after the return to idle.
        Tap(level, level.clickableObjectList[1]);
        Assert.Equal(CharacterAnimationManager.FindClip, skeleton.GetCurrent(0)!.Name);
    }

    [Theory]
    [InlineData(LevelFixtures.DilemmaFile)]
    [InlineData(LevelFixtures.MultipleOptionFile)]
    [InlineData(LevelFixtures.ProveFile)]
    public void in_the_kinds_with_big_pictures_a_find_makes_the_character_cheer(string file)
    {
        // The tutorials are marked as shown before the spawn to keep them out of the test.
        Profile.SetBool(UserConstants.IsLevelTypeATutorialShown, true);
        Profile.SetBool(UserConstants.IsLevelTypeBTutorialShown, true);
        // The three files hold different kinds of level, so the test works through their common
        // LevelBase.
        var level = Spawn<LevelBase>(file);
        FrameLoop.Step(0.1f);
        var skeleton = Skeleton(level);
        Assert.Equal(CharacterAnimationManager.IdleClip, skeleton.GetCurrent(0)!.Name);

        Tap(level, level.clickableObjectList[0]);

        Assert.Equal(CharacterAnimationManager.FindClip, skeleton.GetCurrent(0)!.Name);
    }

    [Fact]
    public void a_complete_collect_same_level_ends_on_the_last_cheer_looping()
    {
        Profile.SetBool(UserConstants.IsLevelTypeDTutorialShown, true);
        var level = Spawn<CollectSameLevel>(LevelFixtures.CollectSameFile);
        var node = new GameObject("CollectSamePanel");
        node.AddComponent<RectTransform>();
        // The panel is built on a node that already has its RectTransform, then activated and
        // bound to the level before the first frame.
        var panel = CollectSamePanelTemplate.Build(node, _ => null);
        node.SetActive(true);
        panel.Bind(level);
        FrameLoop.Step(0.1f);
        var skeleton = Skeleton(level);

        foreach (var clickable in level.clickableObjectList)
        {
            Tap(level, clickable);
            // The pause lets each find play out before the next tap; after the last one it is
            // short enough that the complete clip is still running.
            StepSeconds(0.6f);
        }
        Assert.Equal(CharacterAnimationManager.CompleteClip, skeleton.GetCurrent(0)!.Name);
        StepSeconds(2f);

        Assert.Equal(CharacterAnimationManager.CompleteLoopClip, skeleton.GetCurrent(0)!.Name);
        // Loop is checked as well as the name, since the character has to keep cheering for as
        // long as the level stays on screen.
        Assert.True(skeleton.GetCurrent(0)!.Loop);
        Assert.True(level.Transform.FindDirectChild(LevelCharacterBuilder.NodeName)!.GameObject.GetComponent<CharacterAnimationManager>()!.levelEnded);
    }

    /// <summary>
    /// Looks only among the level's direct children. A template without the character node fails
    /// here with a null reference, not with an assertion.
    /// </summary>
    private static ClipAnimation Skeleton(LevelBase level) =>
        level.Transform.FindDirectChild(LevelCharacterBuilder.NodeName)!.GameObject.GetComponent<ClipAnimation>()!;
}
