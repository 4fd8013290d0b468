using System;
using System.Numerics;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Tests.Cards;
using OrchardIsle.Game.UI;
using OrchardIsle.Game.UI.Views;

namespace OrchardIsle.Game.Tests.UI;

/// <summary>The hand scene with the interface's views built on its canvas by their rigs, and a
/// view manager that picks them up on the next frame.</summary>
internal sealed class ViewScene : IDisposable
{
    public ViewScene()
    {
        Hands = new HandScene();
        var root = Hands.Canvas.RectTransform;
        Texts = new UITexts([]);
        Hud = ViewRig.BuildHudView(root);
        HandView = ViewRig.BuildHandView(root);
        Start = ViewRig.BuildStartView(root, Texts, Game.UI.Title.TitleTexts.Empty);
        Transition = ViewRig.BuildScreenTransition(Hands.Host.Scene);
        Views = Hands.Host.Scene.CreateObject("Views").AddComponent<ViewManager>();
        Views.startView = Start;
        Views.hudView = HandView;
        Host.RunFrame();
    }

    public HandScene Hands { get; }

    public Engine.Hosting.HeadlessHost Host => Hands.Host;

    public UITexts Texts { get; }

    public HUDView Hud { get; }

    public HandView HandView { get; }

    public StartView Start { get; }

    public ScreenTransitionController Transition { get; }

    public ViewManager Views { get; }

    /// <summary>The screen point of an element's centre.</summary>
    public static Vector2 CentreOf(RectTransform element)
    {
        var bounds = element.ScreenBounds();
        return bounds.Position + (bounds.Size * 0.5f);
    }

    /// <summary>Clicks the centre of an element as the player would: move there, press, release.</summary>
    public void Click(RectTransform element)
    {
        Host.Input.MovePointer(CentreOf(element));
        Host.RunFrame();
        Host.Click(CentreOf(element));
    }

    public void Dispose() => Hands.Dispose();
}
