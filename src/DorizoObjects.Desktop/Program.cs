using Raylib_cs;

namespace DorizoObjects.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        if (!DisplayProbe.CanOpenDisplay())
        {
            Console.Error.WriteLine("Dorizo Objects needs a graphical display, and none could be opened (is DISPLAY set?).");
            return 3;
        }

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Dorizo Objects");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var view = Raylib.LoadRenderTexture(1080, 1920);

        var frame = 0;
        while (!Raylib.WindowShouldClose() && (options.Frames is null || frame < options.Frames))
        {
            Raylib.BeginTextureMode(view);
            Raylib.ClearBackground(new Color(40, 44, 80, 255));
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var scale = Math.Min(Raylib.GetScreenWidth() / 1080f, Raylib.GetScreenHeight() / 1920f);
            var width = 1080 * scale;
            var height = 1920 * scale;
            var target = new Rectangle((Raylib.GetScreenWidth() - width) / 2, (Raylib.GetScreenHeight() - height) / 2, width, height);
            Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, 1080, -1920), target, System.Numerics.Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
            frame++;
        }

        if (options.ScreenshotPath is not null)
        {
            var image = Raylib.LoadImageFromTexture(view.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ExportImage(image, options.ScreenshotPath);
            Raylib.UnloadImage(image);
        }

        Raylib.UnloadRenderTexture(view);
        Raylib.CloseWindow();
        return 0;
    }
}
