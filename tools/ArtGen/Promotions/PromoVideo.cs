using DorizoObjects.ArtGen.Drawing;
using FFMpegCore;

namespace DorizoObjects.ArtGen.Promotions;

/// <summary>
/// A promotion card's looping video: <see cref="FrameCount"/> frames of its picture over one loop, encoded by the
/// system's ffmpeg as H.264 in MP4 (small, and what phones play). The encoder's bytes depend on the ffmpeg build, so
/// the frames, not the file, are what a run reproduces.
/// </summary>
internal static class PromoVideo
{
    public const int Width = 320;
    public const int Height = 144;
    public const int FrameRate = 12;
    public const int FrameCount = 24;

    public static float PhaseOf(int frame) => frame / (float)FrameCount;

    public static void Encode(PromoCard card, string path)
    {
        var frames = Directory.CreateTempSubdirectory("promo-frames-");
        try
        {
            for (var frame = 0; frame < FrameCount; frame++)
            {
                using var bitmap = PromoFrame.Render(card, Width, Height, PhaseOf(frame));
                PngFile.Write(bitmap, Path.Combine(frames.FullName, $"frame_{frame:D3}.png"));
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var encoded = FFMpegArguments
                .FromFileInput(Path.Combine(frames.FullName, "frame_%03d.png"), verifyExists: false, options => options
                    .WithCustomArgument($"-framerate {FrameRate}"))
                .OutputToFile(path, overwrite: true, options => options
                    .WithCustomArgument("-c:v libx264 -preset slow -crf 24 -pix_fmt yuv420p -g 24 -threads 1 -an -map_metadata -1 -fflags +bitexact -flags:v +bitexact -movflags +faststart"))
                .ProcessSynchronously(throwOnError: false);
            if (!encoded.Success)
                throw new InvalidOperationException($"ffmpeg could not encode {path}: {string.Join(" | ", encoded.StandardError.TakeLast(3))}");
        }
        finally
        {
            frames.Delete(recursive: true);
        }
    }
}
