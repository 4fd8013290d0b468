using System.Numerics;
using OrchardIsle.Engine.Scenes;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Art;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using Palette = OrchardIsle.Game.Art.ArtPalette;

namespace OrchardIsle.Game.UI.Buttons;

/// <summary>Builds the interface's buttons: a green plate with a label, a golden hover rim and a
/// grey plate while it cannot be pressed; and the end-cycle control.</summary>
public static class ButtonRig
{
    /// <summary>A labelled button of <paramref name="size"/> at <paramref name="anchor"/> of
    /// <paramref name="parent"/>, its centre <paramref name="offset"/> from there.</summary>
    public static CustomUIButton BuildButton(string name, Transform parent, string label, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        // Built inactive, so the button's creation hook sees its image and transition.
        var rect = UIElements.Element(name, parent, anchor, offset, size, active: false);
        var root = rect.SceneObject;
        var image = UIElements.Plate(root, SpriteNames.Button, Palette.Leaf);

        var highlight = UIElements.Stretched("Highlight", root.Transform, active: false).SceneObject;
        var rim = UIElements.Plate(highlight, InterfaceSpriteNames.ButtonHighlight, Palette.GoldLight.WithAlpha(0.35f));
        rim.RaycastTarget = false;

        var text = UIElements.Stretched("Label", root.Transform);
        text.AnchoredPosition = new Vector2(0f, -4f);
        UIElements.Label(text.SceneObject, label, size.Y * 0.42f, Palette.Cream);

        var button = root.AddComponent<CustomUIButton>();
        button.image = image;
        button.highlight = highlight;
        if (root.Scene.Sprites.TryGet(SpriteNames.Button, out var normal) && root.Scene.Sprites.TryGet(InterfaceSpriteNames.ButtonDisabled, out var disabled))
        {
            button.transition = CustomTransitionType.SpriteSwap;
            button.normalSprite = normal;
            button.disableSprite = disabled;
        }
        else
        {
            button.transition = CustomTransitionType.Color;
        }

        root.SetActive(true);
        return button;
    }

    /// <summary>The end-cycle control in the bottom-right corner of <paramref name="parent"/>.</summary>
    public static CustomUIButton BuildEndCycleButton(RectTransform parent, UITexts texts)
    {
        System.ArgumentNullException.ThrowIfNull(parent);
        System.ArgumentNullException.ThrowIfNull(texts);
        var button = BuildButton("End Cycle Button", parent.Transform, texts[UIText.EndCycleButton], Vector2.One, new Vector2(-200f, -300f), new Vector2(300f, 110f));
        button.onClick += EndCycle;
        return button;
    }

    /// <summary>What the end-cycle control does, for every other way of ending the cycle to share.
    /// Ignored by the cycle system while a cycle change runs, so a double click ends one cycle.</summary>
    internal static void EndCycle()
    {
        if (CycleSystem.TryGetInstance(out var cycles))
        {
            cycles.EndCycle();
        }
    }
}
