/*
 * Runs the ArtGen writers into a temporary folder and compares the result with the content folder
 * through AssertSameFiles, first the file names and then the bytes. Tests whose writer builds on
 * existing content copy that content in first, so they do not depend on one another. The video
 * test writes nothing: it decodes the committed videos and measures each frame against a newly
 * drawn one with MeanDifference.
 */
using DorizoObjects.ArtGen;
using DorizoObjects.ArtGen.Interface;
using DorizoObjects.ArtGen.Levels;
using DorizoObjects.ArtGen.Objects;
using DorizoObjects.ArtGen.Promotions;
using DorizoObjects.ArtGen.Scenes;
using Platform.Video;

namespace DorizoObjects.Tests.Content;

/// <summary>
/// ArtGen run again reproduces the committed content byte for byte, with no file missing or left over: the
/// pictures it draws, and the levels, thumbnails, event pictures, data assets and object names it places on them.
/// Promotion videos are the exception: ffmpeg's encoder writes different bytes from one build to the next, so a
/// committed video is checked by decoding it and comparing its frames with the ones ArtGen draws.
/// </summary>
public sealed class ArtGenReproductionTests : IDisposable
{
    /// <summary>
    /// Relative to both the content folder and the output folder. The first test generates these
    /// folders, and the second copies them in as its input.
    /// </summary>
    private static readonly string[] DrawnFolders = ["Art/Objects", "Art/Scenes", "Art/UI"];
    private static readonly string[] PlacedFolders = ["Levels", "Art/Thumbnails", "Art/Events", "Languages", "Resources"];

    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not see each other's output; Dispose
    /// removes the folder.
    /// </summary>
    private readonly DirectoryInfo _output = Directory.CreateTempSubdirectory("artgen-");

    [Fact]
    public void drawing_reproduces_the_committed_pictures()
    {
        var art = Path.Combine(_output.FullName, "Art");

        // Each writer has a folder of its own, so they can run at the same time.
        Parallel.Invoke(
            () => ObjectLibraryWriter.Write(Path.Combine(art, "Objects")),
            () => SceneWriter.Write(Path.Combine(art, "Scenes"), ArtSeed.Value, previewFolder: null),
            () => UiWriter.Write(Path.Combine(art, "UI")));

        AssertSameFiles(DrawnFolders);
    }

    [Fact]
    public void placing_the_levels_on_the_committed_art_reproduces_the_level_content()
    {
        // Languages and Resources are copied in and also compared afterwards, so whatever the
        // writer changes there must come out as committed, and what it leaves alone already
        // matches.
        foreach (var folder in DrawnFolders.Concat(["Languages", "Resources"]))
            Copy(ContentFolder.PathOf(folder), Path.Combine(_output.FullName, folder));
        // The level format's description is written by hand beside the generated levels.
        Directory.CreateDirectory(Path.Combine(_output.FullName, "Levels"));
        // The whole Levels folder is compared, so without this copy the file lists would differ.
        File.Copy(ContentFolder.PathOf("Levels", "FORMAT.md"), Path.Combine(_output.FullName, "Levels", "FORMAT.md"));

        LevelContentWriter.Write(_output.FullName, ArtSeed.Value, previewFolder: null);

        AssertSameFiles(PlacedFolders);
    }

    [Fact]
    public void drawing_the_promotions_reproduces_their_pictures_and_catalogue()
    {
        // These files are in place before Write runs and are compared as text after it, so a run
        // on up-to-date content must leave their text unchanged.
        Copy(ContentFolder.PathOf("Resources", "Config"), Path.Combine(_output.FullName, "Resources", "Config"));
        File.Copy(ContentFolder.PathOf("RemoteValues.sample.json"), Path.Combine(_output.FullName, "RemoteValues.sample.json"));

        PromoWriter.Write(_output.FullName, encodeVideos: false);

        // The filter applies to the committed side alone. No videos are encoded here, and one that
        // turned up in the output would fail the comparison.
        AssertSameFiles(["Publisher/promo", "Resources/CrossPromo"], skip: name => name.EndsWith(".mp4", StringComparison.Ordinal));
        foreach (var file in new[] { "Resources/Config/IbbetConfig.json", "Resources/Config/GameConfig.json", "RemoteValues.sample.json" })
            Assert.Equal(File.ReadAllText(ContentFolder.PathOf(file)), File.ReadAllText(Path.Combine(_output.FullName, file)));
        // Sorted ordinally to match the order that Files returns.
        var shipped = PromoCatalog.Cards.Where(card => card.ShipsVideo).Select(card => card.Key + ".mp4").Order(StringComparer.Ordinal);
        Assert.Equal(shipped, Files(ContentFolder.PathOf("CrossPromo")));
    }

    [Fact]
    public async Task every_promotion_video_shows_the_frames_artgen_draws()
    {
        foreach (var card in PromoCatalog.Cards)
        {
            var served = Path.Combine(PromoWriter.ServerFolder(ContentFolder.PathOf(), card), PromoWriter.VideoFile);
            // The shipped copy must equal the served file, so decoding the served one covers both.
            if (card.ShipsVideo)
                Assert.Equal(File.ReadAllBytes(served), File.ReadAllBytes(PromoWriter.ShippedVideo(ContentFolder.PathOf(), card)));

            // The time limit turns a decoder that hangs into a failed test.
            var video = await FfmpegVideoDecoder.Instance.DecodeAsync(served, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(60));

            Assert.Equal((PromoVideo.Width, PromoVideo.Height, PromoVideo.FrameRate, PromoVideo.FrameCount), (video.Width, video.Height, (int)video.FrameRate, video.Frames.Count));
            // Drawn once up front, since each drawn frame is compared with several decoded ones.
            var drawn = Enumerable.Range(0, PromoVideo.FrameCount).Select(frame => DrawnFrame(card, frame)).ToArray();
            for (var frame = 0; frame < PromoVideo.FrameCount; frame++)
            {
                var own = MeanDifference(drawn[frame], video.Frames[frame]);
                // The indices wrap, so the first and last frames are neighbours too; adding Length
                // - 1 avoids a negative index, and with 10 frames, frame 0 gets frame 9.
                var neighbours = Math.Min(
                    MeanDifference(drawn[(frame + 1) % drawn.Length], video.Frames[frame]),
                    MeanDifference(drawn[(frame + drawn.Length - 1) % drawn.Length], video.Frames[frame]));
                // The fixed limit allows for encoding loss and catches a wrong picture. The
                // neighbour test catches a video shifted by one frame, which could stay under the
                // limit when the motion is slow.
                Assert.True(own < 6 && own < neighbours,
                    $"{card.Key} frame {frame} differs from its drawn frame by {own:F2} on average (its neighbours by {neighbours:F2}); run ArtGen promos");
            }
        }
    }

    private static byte[] DrawnFrame(PromoCard card, int frame)
    {
        using var bitmap = PromoFrame.Render(card, PromoVideo.Width, PromoVideo.Height, PromoVideo.PhaseOf(frame));
        return PromoFrame.Rgba(bitmap);
    }

    public void Dispose() => _output.Delete(recursive: true);

    /// <summary>
    /// Averages over the colour bytes, on a scale of 0 to 255, and skips every fourth byte, the
    /// alpha. For 8 bytes the sum is divided by 6. The decoded frame must be at least as long as
    /// the drawn one.
    /// </summary>
    private static double MeanDifference(byte[] drawn, byte[] decoded)
    {
        long sum = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            if (i % 4 != 3)
                sum += Math.Abs(drawn[i] - decoded[i]);
        }
        return sum / (drawn.Length * 0.75);
    }

    private void AssertSameFiles(IEnumerable<string> folders, Func<string, bool>? skip = null)
    {
        foreach (var folder in folders)
        {
            var committed = Files(ContentFolder.PathOf(folder)).Where(name => skip?.Invoke(name) != true).ToArray();
            var generated = Files(Path.Combine(_output.FullName, folder));
            // Comes before the contents, so a missing or left-over file is reported by name.
            Assert.Equal(committed, generated);
            foreach (var file in generated)
            {
                Assert.True(
                    File.ReadAllBytes(Path.Combine(_output.FullName, folder, file)).AsSpan()
                        .SequenceEqual(File.ReadAllBytes(ContentFolder.PathOf(folder, file))),
                    $"{folder}/{file} differs from the committed file; run ArtGen and commit its output");
            }
        }
    }

    /// <summary>
    /// A missing folder counts as empty, so it shows up as a difference in names and not as an
    /// exception. Ordinal order makes the lists comparable whatever order the file system returns.
    /// </summary>
    private static string[] Files(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>
    /// Keeps the subfolders. File.Copy does not overwrite here, so it throws if a target file
    /// already exists.
    /// </summary>
    private static void Copy(string from, string to)
    {
        foreach (var file in Files(from))
        {
            var target = Path.Combine(to, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(from, file), target);
        }
    }
}
