namespace DorizoObjects.Desktop.Tests;

public class WindowTests
{
    [SkippableFact]
    public void RunsTheRequestedFramesAndSavesAPortraitScreenshot()
    {
        Skip.IfNot(DesktopProcess.XvfbAvailable, "xvfb-run is not installed (.ci/run installs it)");
        var shot = Path.Combine(Path.GetTempPath(), $"dorizo-{Guid.NewGuid():N}.png");
        try
        {
            var result = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--frames", "3", "--screenshot", shot);

            Assert.True(result.ExitCode == 0, result.Output);
            var header = File.ReadAllBytes(shot).AsSpan(0, 24).ToArray();
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, header[..4]);
            var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16));
            var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
            Assert.Equal((1080, 1920), (width, height));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void WithoutADisplayItExitsWithAClearMessageInsteadOfCrashing()
    {
        var result = DesktopProcess.RunWithoutDisplay("--frames", "1");

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("needs a graphical display", result.Output);
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--screenshot")]
    [InlineData("--bogus")]
    public void RejectsMalformedOptions(params string[] args)
    {
        var options = DesktopOptions.Parse(args);

        Assert.NotNull(options.Error);
    }
}
