using System.Numerics;
using OrchardIsle.Engine.Hosting;

namespace OrchardIsle.Bench;

/// <summary>Pointer gestures the benchmarks set their frames up with, played as a player would.</summary>
internal static class BenchPointer
{
    private const int DragSteps = 20;

    /// <summary>Presses at <paramref name="from"/> and drags, one frame a step, to <paramref name="to"/>,
    /// keeping the button down.</summary>
    public static void PressAndDrag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Input.MovePointer(from);
        host.RunFrame();
        host.Input.Press();
        host.RunFrame();
        for (var i = 1; i <= DragSteps; i++)
        {
            host.Input.MovePointer(Vector2.Lerp(from, to, i / (float)DragSteps));
            host.RunFrame();
        }
    }
}
