/*
 * Checks which colliders a scene finds under a point, with OverlapPoint for a single hit and
 * OverlapPointAll for a list. The tests cover shape, transform, layer mask, result order and
 * whether a collider is currently running. They query straight after creating or changing objects
 * without running a frame, so such changes must take effect immediately. The Tile helper stacks
 * boxes on the origin, where they differ only in name, layer and depth.
 */
using System.Collections.Generic;
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Physics;
using OrchardIsle.Engine.Scenes;
using Xunit;

namespace OrchardIsle.Engine.Tests.Physics;

public class PickingTests
{
    private const int TileLayer = 8;
    private const int ObjectLayer = 9;

    /// <summary>
    /// The scaled box is 1 wide and 0.5 high around (1, 2), so it spans 0.5 to 1.5 in X and 1.75 to
    /// 2.25 in Y. The point at Y 2.25 lies on the edge and counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(1.4f, 2f, true)]
    [InlineData(1.6f, 2f, false)]
    [InlineData(1f, 2.25f, true)]
    [InlineData(1f, 2.3f, false)]
    public void Box_follows_position_scale_and_offset(float x, float y, bool hit)
    {
        using var host = new HeadlessHost();
        var tile = host.Scene.CreateObject("Tile");
        tile.Layer = TileLayer;
        tile.Transform.Position = new Vector3(1f, 2f, 0f);
        tile.Transform.LocalScale = new Vector3(1f, 0.5f, 1f);
        var box = tile.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        box.Offset = new Vector2(0f, 0f);

        Assert.Equal(hit, host.Scene.OverlapPoint(new Vector2(x, y), LayerMask.Of(TileLayer)) is not null);
    }

    [Fact]
    public void Rotated_box_is_hit_along_its_turned_axes()
    {
        using var host = new HeadlessHost();
        var plank = host.Scene.CreateObject("Plank");
        // A quarter turn makes the 4 by 0.5 plank stand upright, reaching 2 up and down but only
        // 0.25 to each side.
        plank.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        plank.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.5f);

        Assert.NotNull(host.Scene.OverlapPoint(new Vector2(0f, 1.8f), LayerMask.Everything));
        Assert.Null(host.Scene.OverlapPoint(new Vector2(1.8f, 0f), LayerMask.Everything));
    }

    [Fact]
    public void Circle_and_polygon_contain_their_insides()
    {
        using var host = new HeadlessHost();
        var crop = host.Scene.CreateObject("Crop");
        crop.Transform.Position = new Vector3(5f, 0f, 0f);
        crop.AddComponent<CircleCollider2D>().Radius = 1f;
        var diamond = host.Scene.CreateObject("Diamond").AddComponent<PolygonCollider2D>();
        diamond.SetPoints([new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)]);

        // From the centre (5, 0), the squared distance is 0.49 + 0.49 = 0.98, just inside radius
        // 1. The next point gives 1.28 and misses.
        Assert.NotNull(host.Scene.OverlapPoint(new Vector2(5.7f, 0.7f), LayerMask.Everything));
        Assert.Null(host.Scene.OverlapPoint(new Vector2(5.8f, 0.8f), LayerMask.Everything));
        Assert.Equal(diamond, host.Scene.OverlapPoint(new Vector2(0.4f, 0.4f), LayerMask.Everything));
        // The diamond's edge runs where X + Y = 1, so this point lies exactly on it and still
        // counts, while 0.6 + 0.6 is outside.
        Assert.Equal(diamond, host.Scene.OverlapPoint(new Vector2(0.5f, 0.5f), LayerMask.Everything));
        Assert.Null(host.Scene.OverlapPoint(new Vector2(0.6f, 0.6f), LayerMask.Everything));
    }

    [Fact]
    public void Overlap_all_returns_every_hit_on_the_mask_with_its_object_and_position()
    {
        using var host = new HeadlessHost();
        var lower = Tile(host.Scene, "Lower", TileLayer, z: 0f);
        var upper = Tile(host.Scene, "Upper", TileLayer, z: 1f);
        // This one covers the same point, so only the layer mask keeps it out of the results.
        Tile(host.Scene, "Crop", ObjectLayer, z: 2f);
        var results = new List<ColliderHit>();

        var count = host.Scene.OverlapPointAll(Vector2.Zero, LayerMask.Of(TileLayer), results);

        Assert.Equal(2, count);
        Assert.Equal(lower, results[0].SceneObject);
        Assert.Equal(upper, results[1].SceneObject);
        Assert.Equal(1f, results[1].WorldPosition.Z);
    }

    [Fact]
    public void Colliders_switched_off_and_on_again_among_many_keep_the_order_they_started_running_in()
    {
        using var host = new HeadlessHost();
        var tiles = new List<SceneObject>();
        for (var i = 0; i < 10; i++)
        {
            tiles.Add(Tile(host.Scene, $"Tile {i}", TileLayer, z: i));
        }

        // Switches off tiles 0 to 7, leaving 8 and 9 running.
        for (var i = 0; i < 8; i++)
        {
            tiles[i].GetComponent<BoxCollider2D>()!.Enabled = false;
        }

        // A collider that is enabled again joins at the end, so tile 3 comes after 8 and 9 despite
        // its earlier creation and lower depth. Results therefore follow neither creation order
        // nor Z.
        tiles[3].GetComponent<BoxCollider2D>()!.Enabled = true;
        var results = new List<ColliderHit>();

        Assert.Equal(3, host.Scene.OverlapPointAll(Vector2.Zero, LayerMask.Of(TileLayer), results));
        Assert.Equal(new[] { tiles[8], tiles[9], tiles[3] }, results.ConvertAll(static hit => hit.SceneObject));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_hit()
    {
        using var host = new HeadlessHost();
        var disabled = Tile(host.Scene, "Disabled", TileLayer, 0f);
        disabled.GetComponent<BoxCollider2D>()!.Enabled = false;
        Tile(host.Scene, "Inactive", TileLayer, 0f).SetActive(false);
        Tile(host.Scene, "Destroyed", TileLayer, 0f).DestroyImmediate();
        var results = new List<ColliderHit>();

        // The mask lets every layer through, so a disabled component, an inactive object and a
        // destroyed object are each excluded by their state alone.
        Assert.Equal(0, host.Scene.OverlapPointAll(Vector2.Zero, LayerMask.Everything, results));

        disabled.GetComponent<BoxCollider2D>()!.Enabled = true;
        Assert.Equal(1, host.Scene.OverlapPointAll(Vector2.Zero, LayerMask.Everything, results));
    }

    /// <summary>
    /// Leaves the collider at its default size, which must contain the origin because the callers
    /// pick there.
    /// </summary>
    private static SceneObject Tile(Scene scene, string name, int layer, float z)
    {
        var tile = scene.CreateObject(name);
        tile.Layer = layer;
        tile.Transform.Position = new Vector3(0f, 0f, z);
        tile.AddComponent<BoxCollider2D>();
        return tile;
    }
}
