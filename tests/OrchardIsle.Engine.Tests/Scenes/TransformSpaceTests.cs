/*
 * Pins the arithmetic between local and world space. A local position is scaled, rotated and then
 * moved by the parent, and the same repeats at each level up to the root; setting a world value
 * works this out backwards. The last test mixes reads with changes up the chain, so a world value
 * left over from an earlier read would show.
 */
using System.Numerics;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class TransformSpaceTests
{
    /// <summary>
    /// In the last case (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved by
    /// (10, 0) to (10, 2). Moving before rotating would give another result.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 1f, 1f, 0f, 4f, 4f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 1f, -1f, -1f)]
    [InlineData(0f, 0f, 0f, 2f, 1f, 2f, 2f, 4f)]
    [InlineData(10f, 0f, 90f, 2f, 1f, 0f, 10f, 2f)]
    public void A_child_is_placed_by_its_parent_position_rotation_and_scale(
        float parentX, float parentY, float parentDegrees, float parentScale, float localX, float localY, float worldX, float worldY)
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Table").Transform;
        parent.LocalPosition = new Vector3(parentX, parentY, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, parentDegrees);
        parent.LocalScale = new Vector3(parentScale);
        var child = host.Scene.CreateObject("Card", parent).Transform;

        child.LocalPosition = new Vector3(localX, localY, 0f);

        VectorAssert.Near(new Vector3(worldX, worldY, 0f), child.Position);
        // The two point conversions must agree with the child's own values, each being the inverse
        // of the other.
        VectorAssert.Near(child.Position, parent.TransformPoint(child.LocalPosition));
        VectorAssert.Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void World_rotation_and_scale_combine_up_the_chain()
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Table").Transform;
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        parent.LocalScale = new Vector3(2f);
        var child = host.Scene.CreateObject("Card", parent).Transform;

        child.LocalEulerAngles = new Vector3(0f, 0f, 15f);
        child.LocalScale = new Vector3(0.5f, 3f, 1f);

        // Both rotations are about the z axis, so the angles simply add: 30 + 15 = 45. Scales
        // multiply per axis: 2 × 0.5, 2 × 3 and 2 × 1.
        VectorAssert.Near(new Vector3(0f, 0f, 45f), child.EulerAngles);
        VectorAssert.Near(new Vector3(1f, 6f, 2f), child.LossyScale);

        // Setting the world angle solves for the local one: 90 less the parent's 30 is 60.
        child.EulerAngles = new Vector3(0f, 0f, 90f);
        VectorAssert.Near(new Vector3(0f, 0f, 60f), child.LocalEulerAngles);
    }

    [Fact]
    public void Setting_a_world_position_under_a_transformed_parent_finds_the_matching_local_position()
    {
        using var host = new HeadlessHost();
        var parent = host.Scene.CreateObject("Table").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.LocalScale = new Vector3(2f);
        var child = host.Scene.CreateObject("Card", parent).Transform;

        // Worked backwards: less (10, 0) it is (0, 2), turned by -90 degrees (2, 0), and halved by
        // the scale (1, 0).
        child.Position = new Vector3(10f, 2f, 0f);

        VectorAssert.Near(new Vector3(1f, 0f, 0f), child.LocalPosition);
        VectorAssert.Near(new Vector3(10f, 2f, 0f), child.Position);
    }

    [Fact]
    public void World_values_follow_every_change_up_the_chain_whatever_was_read_before()
    {
        using var host = new HeadlessHost();
        var island = host.Scene.CreateObject("Island").Transform;
        var field = host.Scene.CreateObject("Field", island).Transform;
        var crop = host.Scene.CreateObject("Crop", field).Transform;
        field.LocalPosition = new Vector3(1f, 0f, 0f);
        crop.LocalPosition = new Vector3(1f, 0f, 0f);
        // This read comes before the changes on purpose: a value remembered from here would make
        // the later checks fail.
        VectorAssert.Near(new Vector3(2f, 0f, 0f), crop.Position);

        island.LocalPosition = new Vector3(0f, 5f, 0f);
        VectorAssert.Near(new Vector3(1f, 5f, 0f), field.Position);
        island.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // The crop lies at (2, 0) within the island, which turns to (0, 2) and moves up by 5.
        VectorAssert.Near(new Vector3(0f, 7f, 0f), crop.Position);

        crop.LocalPosition = new Vector3(2f, 0f, 0f);
        field.LocalScale = new Vector3(3f);
        // The field triples the crop's 2 to 6 and adds its own offset 1, so 7 along the turned
        // axis plus 5 gives 12.
        VectorAssert.Near(new Vector3(0f, 12f, 0f), crop.Position);

        // The field's scale and offset drop out, which leaves the crop's own 2 plus the island's
        // 5.
        crop.SetParent(island, keepWorldPosition: false);
        VectorAssert.Near(new Vector3(0f, 7f, 0f), crop.Position);
    }
}
