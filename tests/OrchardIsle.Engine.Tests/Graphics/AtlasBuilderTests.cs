/*
 * Checks how sprites added with a painter callback end up in one atlas image, and how that image
 * is stored as PNG. Tests that need a texture and a sprite library go through Build, while those
 * about layout or pixels call Paint, which needs no device. The last tests cover PngFile on its
 * own, through a file and through raw bytes.
 */
using System;
using System.IO;
using System.Numerics;
using OrchardIsle.Engine.Graphics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Graphics;

public class AtlasBuilderTests
{
    [Fact]
    public void Every_sprite_is_registered_by_name_with_its_region_and_settings()
    {
        var builder = new AtlasBuilder();
        builder.Add("dot", 20, 20, c => c.Fill(new Circle(new Vector2(10f, 10f), 8f), Color.White));
        // At 300 wide this sprite cannot fit a 256 atlas, which is what forces the 512 by 256 size
        // expected below.
        builder.Add("bar", 300, 12, c => c.Clear(new Color(1f, 0f, 0f)), pivot: new Vector2(0f, 1f), pixelsPerUnit: 50f, border: new Vector4(4f));
        var device = new HeadlessGraphicsDevice();
        var library = new SpriteLibrary();

        var atlas = builder.Build(device, library);

        Assert.Equal(1, device.TextureCount);
        Assert.Equal((512, 256), (atlas.Width, atlas.Height));
        var bar = library.Get("bar");
        Assert.Equal(new Vector2(300f, 12f), new Vector2(bar.Width, bar.Height));
        Assert.Equal(new Vector2(0f, 1f), bar.Pivot);
        Assert.Equal(50f, bar.PixelsPerUnit);
        Assert.Equal(new Vector4(4f), bar.Border);
        // "dot" was added without a pivot, so this pins the default at the centre.
        Assert.Equal(new Vector2(0.5f, 0.5f), library.Get("dot").Pivot);
        Assert.Same(bar.Texture.GetType(), library.Get("dot").Texture.GetType());
        Assert.Equal(bar.Texture, library.Get("dot").Texture);

        // The painted pixels land inside the sprite's region.
        var x = (int)bar.Source.X + 5;
        // Five pixels in from the corner is still inside the bar, which is only 12 high.
        var y = (int)bar.Source.Y + 5;
        Assert.Equal(255, atlas.Rgba[(((y * atlas.Width) + x) * 4) + 0]);
        Assert.Equal(0, atlas.Rgba[(((y * atlas.Width) + x) * 4) + 1]);
    }

    /// <summary>
    /// Two 200 pixel tiles side by side need 400, so 256 holds one per row and 512 holds two. Four
    /// tiles therefore fill two rows of 512, and six need the width doubled to 1024 while the
    /// height stays 512.
    /// </summary>
    [Theory]
    [InlineData(1, 256, 256)]
    [InlineData(2, 512, 256)]
    [InlineData(4, 512, 512)]
    [InlineData(6, 1024, 512)]
    public void The_atlas_is_the_smallest_power_of_two_square_or_twice_as_wide_that_holds_the_sprites(int sprites, int width, int height)
    {
        var builder = new AtlasBuilder();
        for (var i = 0; i < sprites; i++)
        {
            builder.Add("tile " + i, 200, 200, c => c.Clear(Color.White));
        }

        var atlas = builder.Paint();

        Assert.Equal((width, height), (atlas.Width, atlas.Height));
    }

    /// <summary>
    /// The refusal comes from Add itself, before anything is painted.
    /// </summary>
    [Fact]
    public void A_duplicate_name_is_refused()
    {
        var builder = new AtlasBuilder();
        builder.Add("dot", 4, 4, _ => { });

        Assert.Throws<ArgumentException>(() => builder.Add("dot", 4, 4, _ => { }));
    }

    /// <summary>
    /// Add accepts all five sprites; the failure appears only when Paint tries to lay them out.
    /// </summary>
    [Fact]
    public void Sprites_too_many_for_the_largest_atlas_fail_clearly()
    {
        var builder = new AtlasBuilder();
        for (var i = 0; i < 5; i++)
        {
            builder.Add($"huge {i}", 2000, 2000, _ => { });
        }

        var failure = Assert.Throws<InvalidOperationException>(() => builder.Paint());
        Assert.Contains("do not fit", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_layout_does_not_depend_on_the_order_sprites_were_added()
    {
        static AtlasImage Build(bool reversed)
        {
            var builder = new AtlasBuilder();
            var names = new[] { "a", "b", "c", "d" };
            if (reversed)
            {
                Array.Reverse(names);
            }

            foreach (var name in names)
            {
                // The letter's character code gives each sprite its own width, 137 for "a" up to
                // 140 for "d". With equal sizes, two swapped sprites would leave the same white
                // pixels and the comparison would miss it.
                builder.Add(name, 40 + name[0], 30, c => c.Clear(Color.White));
            }

            return builder.Paint();
        }

        var first = Build(false);
        var second = Build(true);

        Assert.Equal(first.Rgba, second.Rgba);
    }

    [Fact]
    public void An_atlas_survives_a_round_trip_through_a_png_file()
    {
        var builder = new AtlasBuilder();
        // The colour is translucent, so the round trip also has to preserve partial alpha.
        builder.Add("dot", 20, 20, c => c.Fill(new Circle(new Vector2(10f, 10f), 8f), new Color(0.2f, 0.6f, 1f, 0.8f)));
        var atlas = builder.Paint();
        // A fresh GUID keeps test runs that share the temp folder from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"atlas-{Guid.NewGuid():N}.png");
        try
        {
            PngFile.Write(path, atlas.Width, atlas.Height, atlas.Rgba);
            var pixels = PngFile.Read(path, out var width, out var height);

            Assert.Equal((atlas.Width, atlas.Height), (width, height));
            Assert.Equal(atlas.Rgba, pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Unreadable input has to surface as InvalidDataException, whatever goes wrong inside the
    /// reader.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 })]
    public void A_file_that_is_not_a_readable_png_is_reported_as_such(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => PngFile.Read(bytes, out _, out _));
    }
}
