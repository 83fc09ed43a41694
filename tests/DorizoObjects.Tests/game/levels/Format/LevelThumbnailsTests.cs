/*
 * Checks how picture manifests turn into sprites that can be loaded by id, thumbnails through
 * Addressables and event pictures through ResourceCatalog. The thumbnail tests write a manifest
 * into a throwaway content folder, while the event picture test reads the real content folder.
 */
using _Game.Scripts.LevelSystem;
using DorizoObjects.Tests.Foundation;
using Platform.Rendering;
using Platform.Resources;
using Platform.Timing;
using Platform.UI;

namespace DorizoObjects.Tests.Levels;

public sealed class LevelThumbnailsTests : FoundationTest
{
    [Fact]
    public void manifest_pictures_become_addressable_sprites_under_their_ids()
    {
        // Only the manifest is written, no PNG, so registering must work without the picture and
        // the native size checked below can come only from the manifest's 270 by 360.
        using var content = new TemporaryContent("""{ "version": 1, "images": [ { "id": "Level_7_thumbnail", "file": "Level_7_thumbnail.png", "width": 270, "height": 360 } ] }""");

        var addresses = LevelThumbnails.RegisterShipped(content.Root, new TextureRegistry());

        Sprite? loaded = null;
        Addressables.LoadAssetAsync<Sprite>("Level_7_thumbnail", sprite => loaded = sprite);
        // A frame of zero length lets the load deliver its callback without moving time on.
        FrameLoop.Step(0f);
        Assert.Equal(["Level_7_thumbnail"], addresses);
        Assert.Equal(new System.Numerics.Vector2(270, 360), loaded!.NativeSize);
    }

    /// <summary>
    /// Null stands for a folder without a manifest; the other case has an entry with an id but no
    /// file, width or height.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"version\": 1, \"images\": [ { \"id\": \"x\" } ] }")]
    public void missing_or_malformed_manifest_is_reported_and_registers_nothing(string? manifest)
    {
        using var content = new TemporaryContent(manifest);

        Assert.Empty(LevelThumbnails.RegisterShipped(content.Root, new TextureRegistry()));
        Assert.StartsWith("[SPRITEMANIFEST] Image list '", Assert.Single(Lines));
    }

    [Fact]
    public void the_shipped_event_pictures_are_resources_under_the_names_the_event_lists_use()
    {
        var ids = EventObjectSpriteFiles.RegisterShipped(ContentFolder.Root, new TextureRegistry());

        Assert.Contains("event_object_0", ids);
        Assert.All(ids, id => Assert.NotNull(ResourceCatalog.Load<Sprite>(id)));
    }

    private sealed class TemporaryContent : IDisposable
    {
        public TemporaryContent(string? manifest)
        {
            Root = Directory.CreateTempSubdirectory("content").FullName;
            if (manifest is null)
                return;
            // File.WriteAllText does not create folders, so this path has to match the folder part
            // of LevelThumbnails.ManifestPath.
            Directory.CreateDirectory(Path.Combine(Root, "Art", "Thumbnails"));
            File.WriteAllText(Path.Combine(Root, LevelThumbnails.ManifestPath), manifest);
        }

        public string Root { get; }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
