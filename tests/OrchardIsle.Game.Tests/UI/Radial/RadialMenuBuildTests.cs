/*
 * Builds small radial menus on a headless host and compares the resulting scene objects with the
 * menu's own geometry. BuildMenu assembles the canvas, roots, templates and entries, then
 * activates and refreshes the menu; the tests read the item list and the divider root's children
 * afterwards. Child and Wrap supply the root transforms and a comparable form of the angles.
 */
using System;
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.UI.Radial;
using Xunit;

namespace OrchardIsle.Game.Tests.UI.Radial;

/// <summary>How the menu builds its slices and dividers from its templates, arc and slice count.</summary>
public sealed class RadialMenuBuildTests
{
    [Fact]
    public void Slices_beyond_the_templates_are_made_from_the_last_one()
    {
        using var host = new HeadlessHost();
        var menu = BuildMenu(host, 360f, 5, "First", "Second", "Third");

        var names = new List<string>();
        foreach (var item in menu.itemList)
        {
            names.Add(item.SceneObject.Name);
        }

        // Five entries meet three templates: the first three slices use one each, and entries four
        // and five reuse "Third".
        Assert.Equal(["First", "Second", "Third", "Third", "Third"], names);
    }

    [Theory]
    [InlineData(360f, 4)]
    [InlineData(360f, 5)]
    [InlineData(360f, 3)]
    [InlineData(180f, 3)]
    [InlineData(180f, 4)]
    [InlineData(270f, 5)]
    public void Every_divider_lies_on_a_boundary_between_two_slices_and_every_such_boundary_has_one(float menuAngle, int count)
    {
        using var host = new HeadlessHost();
        var menu = BuildMenu(host, menuAngle, count, "Slice");
        var geometry = menu.Geometry;

        // The boundary between slice k and k + 1, half a step clockwise from slice k's middle.
        var boundaries = new List<float>();
        // A full circle also has a boundary between the last slice and the first, so 4 slices need
        // 4 dividers. A partial arc has open ends, so 3 slices over 180 degrees need 2.
        var neighbours = menuAngle >= 360f ? count : count - 1;
        for (var k = 0; k < neighbours; k++)
        {
            boundaries.Add(Wrap(geometry.SliceRotation(k) - (geometry.Step * 0.5f)));
        }

        var dividers = new List<float>();
        var root = menu.dividerRoot!;
        for (var i = 0; i < root.ChildCount; i++)
        {
            dividers.Add(Wrap(root.GetChild(i).LocalEulerAngles.Z));
        }

        // Both lists are sorted so that the test depends on where the dividers lie and not on the
        // order in which they were made.
        boundaries.Sort();
        dividers.Sort();
        Assert.Equal(boundaries.Count, dividers.Count);
        for (var i = 0; i < boundaries.Count; i++)
        {
            Assert.Equal(boundaries[i], dividers[i], 0.01f);
        }
    }

    /// <summary>
    /// One slice on a full circle has no neighbour, so the rule of one divider per slice stops here
    /// and the count must be 0.
    /// </summary>
    [Fact]
    public void A_single_slice_has_no_divider()
    {
        using var host = new HeadlessHost();
        var menu = BuildMenu(host, 360f, 1, "Slice");

        Assert.Equal(0, menu.dividerRoot!.ChildCount);
    }

    private static RadialMenu BuildMenu(HeadlessHost host, float menuAngle, int count, params string[] templates)
    {
        var scene = host.Scene;
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        // Created inactive so that the angle, roots, templates and entries are all set before the
        // menu is activated and refreshed.
        var menuObject = scene.CreateObject("Menu", canvas.Transform, active: false);
        menuObject.AddComponent<RectTransform>();
        var menu = menuObject.AddComponent<RadialMenu>();
        menu.menuAngle = menuAngle;
        menu.itemRoot = Child(menuObject, "Items");
        menu.dividerRoot = Child(menuObject, "Dividers");
        menu.dividerPrefab = new Template("Divider", static root => root.AddComponent<RectTransform>());
        foreach (var name in templates)
        {
            menu.menuItemPrefabList.Add(new Template(name, static root =>
            {
                root.AddComponent<RectTransform>();
                root.AddComponent<RadialMenuItem>();
            }));
        }

        for (var i = 0; i < count; i++)
        {
            menu.entries.Add(new RadialMenuItemData { title = $"Slice {i}", action = RadialActionIds.Journal });
        }

        menuObject.SetActive(true);
        menu.Refresh();
        return menu;
    }

    private static Transform Child(SceneObject parent, string name)
    {
        var child = parent.Scene.CreateObject(name, parent.Transform);
        child.AddComponent<RectTransform>();
        return child.Transform;
    }

    private static float Wrap(float degrees)
    {
        // Rounding comes before the remainder so that 359.9999 becomes 360 and then 0. Left as it
        // was, it would sort to the far end from a matching 0 and every pair would shift. A
        // negative angle such as -45 becomes 315.
        var wrapped = MathF.Round(degrees, 3) % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
