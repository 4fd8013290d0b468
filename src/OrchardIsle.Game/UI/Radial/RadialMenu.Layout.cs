using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;

namespace OrchardIsle.Game.UI.Radial;

/// <summary>Building the ring: its size, the selection bar's share, the slices and the dividers.</summary>
public sealed partial class RadialMenu
{
    /// <summary>Rebuilds the ring for <see cref="entries"/>: sizes the backdrop and hub from the
    /// radii, sizes the selection bar to one slice, makes the slices and the dividers anew.</summary>
    public void Refresh()
    {
        itemCount = entries.Count;
        SetMenuSize();
        SetSelectionBarSize();
        SetItemPosition();
        SetDivider();
        DeselectAllItem();
    }

    /// <summary>The backdrop fills the arc, centred on up; the ring and the hub take their radii.</summary>
    public void SetMenuSize()
    {
        var outer = new Vector2(outerRadius * RadialMenuGeometry.RadiusUnit * 2f);
        if (menuBar is not null)
        {
            menuBar.FillAmount = menuAngle / 360f;
            menuBar.Transform.LocalEulerAngles = new Vector3(0f, 0f, menuAngle * 0.5f);
        }

        barRect?.SizeDelta = outer;
        selectionBar?.RectTransform.SizeDelta = outer;
        maskRect?.SizeDelta = new Vector2(innerRadius * RadialMenuGeometry.RadiusUnit * 2f);
    }

    public void SetSelectionBarSize() => selectionBar?.FillAmount = Geometry.Step / 360f;

    /// <summary>Makes one slice per entry from its template, turned to the middle of its slice,
    /// its icon halfway across the ring and upright.</summary>
    public void SetItemPosition()
    {
        itemList.Clear();
        if (itemRoot is null)
        {
            return;
        }

        itemRoot.DestroyAllChildren();
        var geometry = Geometry;
        var iconDistance = (innerRadius + outerRadius) * 0.5f * RadialMenuGeometry.RadiusUnit;
        for (var i = 0; i < itemCount && menuItemPrefabList.Count > 0; i++)
        {
            var template = menuItemPrefabList[System.Math.Min(i, menuItemPrefabList.Count - 1)];
            var item = template.Instantiate<RadialMenuItem>(Scene, itemRoot);
            Fill(item, entries[i]);
            item.OnSelectItem += closeOnSelect;
            item.Transform.LocalEulerAngles = new Vector3(0f, 0f, geometry.SliceRotation(i));
            if (item.icon?.SceneObject.GetComponent<RectTransform>() is { } icon)
            {
                icon.AnchoredPosition = new Vector2(0f, -iconDistance);
            }

            item.SetIconRot();
            itemList.Add(item);
        }
    }

    /// <summary>One divider on each boundary between two neighbouring slices.</summary>
    public void SetDivider()
    {
        if (dividerRoot is null)
        {
            return;
        }

        dividerRoot.DestroyAllChildren();
        var geometry = Geometry;
        for (var i = 0; i < geometry.DividerCount && dividerPrefab is not null; i++)
        {
            var divider = dividerPrefab.Instantiate(Scene, dividerRoot);
            divider.Transform.LocalEulerAngles = new Vector3(0f, 0f, geometry.DividerRotation(i));
        }
    }

    private void Fill(RadialMenuItem item, RadialMenuItemData data)
    {
        item.menuTitle = data.title;
        item.actionId = data.action;
        item.selectItemSFX = data.sound;
        if (item.icon is not null && Scene.Sprites.TryGet(data.icon, out var sprite))
        {
            item.icon.Sprite = sprite;
        }
    }
}
