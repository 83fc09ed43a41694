/*
 * Checks that registering a folder of audio clips puts them in the resource catalog under "Audio/"
 * plus their path in the library, and that a folder which does not exist gives a count of zero and
 * a single warning instead of an exception.
 */
using Platform.Audio;
using Platform.Resources;
using Platform.Tests.Support;

namespace Platform.Tests.Audio;

public sealed class AudioClipResourceTests : PlatformTest
{
    private readonly List<string> _warnings = [];

    [Fact]
    public void every_shipped_clip_becomes_a_resource_under_its_path()
    {
        var library = new AudioClipLibrary(AudioClipLibraryTests.ShippedAudioFolder(), _warnings.Add);

        var count = library.RegisterResources();

        // An exact count, so adding or removing a shipped clip means changing this number.
        Assert.Equal(18, count);
        Assert.Same(library.Load("Sfx/Pluck"), ResourceCatalog.Load<AudioClip>("Audio/Sfx/Pluck"));
        Assert.Equal("MainTheme", ResourceCatalog.Load<AudioClip>("Audio/Music/MainTheme")?.Name);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void a_missing_folder_registers_nothing_and_says_so()
    {
        var library = new AudioClipLibrary(Path.Combine(Path.GetTempPath(), "no-such-audio-" + Guid.NewGuid()), _warnings.Add);

        Assert.Equal(0, library.RegisterResources());
        Assert.Single(_warnings);
    }
}
