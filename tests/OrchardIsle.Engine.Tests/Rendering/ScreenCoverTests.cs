using System;
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Mathematics;
using OrchardIsle.Engine.Rendering;
using Xunit;

namespace OrchardIsle.Engine.Tests.Rendering;

public class ScreenCoverTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private static readonly TextureHandle Atlas = new(1, 64, 64);
    private static readonly Vector4 WholeScreen = new(0f, 0f, 1280f, 720f);

    // Each adds its candidate to the list and returns the candidate's index.
    private static readonly Dictionary<string, Func<DrawList, int>> Candidates = new()
    {
        ["plain"] = list => Plain(list, WholeScreen),
        ["oversized"] = list => Plain(list, new Vector4(-20f, -10f, 1320f, 760f)),
        ["after a closed clip"] = list =>
        {
            list.PushClip(WholeScreen);
            list.PopClip();
            return Plain(list, WholeScreen);
        },
        ["translucent"] = list => Add(list, () => list.AddRectangle(TextureHandle.None, Vector4.Zero, WholeScreen, Color.White.WithAlpha(0.99f))),
        ["textured"] = list => Add(list, () => list.AddRectangle(Atlas, new Vector4(0f, 0f, 8f, 8f), WholeScreen, Color.White)),
        ["a pixel short"] = list => Plain(list, new Vector4(1f, 0f, 1279f, 720f)),
        ["turned"] = list => Add(list, () => list.AddQuad(TextureHandle.None, Vector4.Zero, new Vector2(-100f, -50f), new Vector2(1400f, -40f), new Vector2(1390f, 800f), new Vector2(-110f, 790f), Color.White)),
        ["inside a clip"] = list =>
        {
            list.PushClip(WholeScreen);
            var index = Plain(list, WholeScreen);
            list.PopClip();
            return index;
        },
        ["inside a material"] = list =>
        {
            list.BeginMaterial(new Material("Halftone"));
            var index = Plain(list, WholeScreen);
            list.EndMaterial();
            return index;
        },
    };

    [Theory]
    [InlineData("plain", true)]
    [InlineData("oversized", true)]
    [InlineData("after a closed clip", true)]
    [InlineData("translucent", false)]
    [InlineData("textured", false)]
    [InlineData("a pixel short", false)]
    [InlineData("turned", false)]
    [InlineData("inside a clip", false)]
    [InlineData("inside a material", false)]
    public void Only_a_plain_opaque_upright_rectangle_over_the_whole_screen_outside_clips_and_materials_hides_what_came_before(string candidate, bool covers)
    {
        var list = new DrawList();
        Sprite(list);
        var index = Candidates[candidate](list);
        Sprite(list);

        Assert.Equal(covers ? index : 0, ScreenCover.Find(list, Screen));
    }

    [Fact]
    public void The_last_of_several_covers_counts_and_an_unknown_screen_is_never_covered()
    {
        var list = new DrawList();
        Plain(list, WholeScreen);
        Sprite(list);
        var last = Plain(list, WholeScreen);
        Sprite(list);

        Assert.Equal(last, ScreenCover.Find(list, Screen));
        Assert.Equal(0, ScreenCover.Find(list, Vector2.Zero));
    }

    private static int Plain(DrawList list, Vector4 rectangle) => Add(list, () => list.AddRectangle(TextureHandle.None, Vector4.Zero, rectangle, Color.White));

    private static int Add(DrawList list, Action add)
    {
        var index = list.Count;
        add();
        return index;
    }

    private static void Sprite(DrawList list) => list.AddRectangle(Atlas, new Vector4(0f, 0f, 8f, 8f), new Vector4(100f, 100f, 50f, 50f), Color.White);
}
