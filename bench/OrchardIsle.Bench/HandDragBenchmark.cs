using System.Numerics;
using BenchmarkDotNet.Attributes;
using OrchardIsle.Engine.Events;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Text;
using OrchardIsle.Engine.UI;
using OrchardIsle.Game.Cards;
using OrchardIsle.Game.Config;
using OrchardIsle.Game.Core;
using OrchardIsle.Game.UI;

namespace OrchardIsle.Bench;

/// <summary>
/// One frame of a hand of 5, 10 or 20 crop cards while one of them is dragged above it: the event system's
/// drag delivery, the dragged card, parked at the placement point once the pointer has left the
/// hand area, checking the hand area and the island under the pointer, and the visuals trailing
/// their cards. The pointer sways a little each frame. Budget: 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HandDragBenchmark
{
    private HeadlessHost host = null!;
    private Vector2 dragPoint;
    private int frame;

    [Params(5, 10, 20)]
    public int HandSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Font.Default = Font.Load(ContentFolders.Fonts(), "Quicksand");
        host = new HeadlessHost();
        var scene = host.Scene;
        var managers = BenchManagers.Create(scene, out var game);
        managers.AddComponent<CycleSystem>();
        managers.SetActive(true);

        var events = scene.CreateObject("Event System").AddComponent<EventSystem>();
        var canvasObject = scene.CreateObject("Hand Canvas");
        canvasObject.Layer = events.UILayer;
        var canvasRoot = canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        var hand = scene.CreateObject("Hand").AddComponent<CardController>();
        HandRig.Build(hand, canvasRoot);
        scene.CreateObject("Labels").AddComponent<LabellingManager>();

        for (var i = 0; i < HandSize; i++)
        {
            game.userData.AddCardToHand(CardID.Lemon);
        }

        host.RunFor(1.0);

        // Press on a card and lift it well above the hand, where it can never swap.
        var card = hand.cards[HandSize / 2];
        dragPoint = card.ScreenPosition - (new Vector2(0f, 320f) * canvas.ScaleFactor);
        BenchPointer.PressAndDrag(host, card.ScreenPosition, dragPoint);

        for (var i = 0; i < 120; i++)
        {
            DragFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void DragFrame()
    {
        frame++;
        host.Input.MovePointer(dragPoint + new Vector2((frame & 15) * 3f, 0f));
        host.RunFrame();
    }
}
