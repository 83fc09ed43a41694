/*
 * Checks in which order the character's clips follow each other after a find and at the end of a
 * level. The constructor gives a ClipAnimation the real clips and a looping idle on track 0, then
 * adds the manager that switches them. Tests trigger the manager and use ClipsOverTime to list
 * what track 0 plays.
 */
using KelvoraGames.DorizoObjects.UI.Views;
using Platform.Animation.Clips;
using Platform.Scene;

namespace DorizoObjects.Tests.Screens;

public sealed class CharacterAnimationTests : ScreenTest
{
    private readonly ClipAnimation _skeleton;
    private readonly CharacterAnimationManager _character;

    public CharacterAnimationTests()
    {
        var node = new GameObject("Character");
        _skeleton = node.AddComponent<ClipAnimation>();
        _skeleton.Clips = CharacterClips.Create();
        _skeleton.SetAnimation(0, CharacterAnimationManager.IdleClip, loop: true);
        _character = node.AddComponent<CharacterAnimationManager>();
        Step();
    }

    [Fact]
    public void a_find_plays_two_cheers_then_idles_again()
    {
        _character.PlayAnimation();

        Assert.Equal(
            [CharacterAnimationManager.FindClip, CharacterAnimationManager.FindFollowUpClip, CharacterAnimationManager.IdleClip],
            ClipsOverTime(3f));
        Assert.True(_skeleton.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void a_complete_collect_same_level_plays_its_last_cheer_for_good_and_later_finds_change_nothing()
    {
        // Four against five is not complete, so the character keeps idling; only equal numbers
        // start the final cheers.
        _character.OnLevelEnded(4, 5);
        Assert.Equal(CharacterAnimationManager.IdleClip, _skeleton.GetCurrent(0)!.Name);

        _character.OnLevelEnded(5, 5);
        var played = ClipsOverTime(1f);
        _character.PlayAnimation();
        played.AddRange(ClipsOverTime(5f));

        // The second sampling begins with the clip that ended the first, so the joined list can
        // repeat a name. Distinct removes that, and the check of the current clip below makes sure
        // the loop is still playing.
        Assert.Equal(
            [CharacterAnimationManager.CompleteClip, CharacterAnimationManager.CompleteFollowUpClip, CharacterAnimationManager.CompleteLoopClip],
            played.Distinct());
        Assert.Equal(CharacterAnimationManager.CompleteLoopClip, _skeleton.GetCurrent(0)!.Name);
        Assert.True(_character.levelEnded);
    }

    /// <summary>
    /// Lists the clip names in playing order, starting with the current one. A name is added only
    /// when it differs from the last entry, so a clip that comes back later is listed again.
    /// Elapsed time grows by 0.05 s per pass, which has to match the length of Step; a clip shorter
    /// than one step could be missed.
    /// </summary>
    private List<string> ClipsOverTime(float seconds)
    {
        var seen = new List<string> { _skeleton.GetCurrent(0)!.Name };
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.05f)
        {
            Step();
            var name = _skeleton.GetCurrent(0)!.Name;
            if (name != seen[^1])
                seen.Add(name);
        }
        return seen;
    }
}
