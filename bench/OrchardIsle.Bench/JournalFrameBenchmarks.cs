using BenchmarkDotNet.Attributes;

namespace OrchardIsle.Bench;

/// <summary>
/// The frame in which the journal opens (the press of its button: the view opens, its intro and
/// the book's slide start, the first tab's cards redraw) and the frame in which it closes, each
/// measured alone on the whole headless game scene with the interface drawn. Budget: no such frame
/// over 16 ms.
/// </summary>
[MemoryDiagnoser]
[MaxColumn]
public class JournalToggleBenchmark
{
    private JournalScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new JournalScene();

        // The first open runs the view's one-time set-up; the measured ones are the player's later opens.
        scene.Journal.View.Open(true);
        Settle();
        scene.Journal.View.Close();
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [IterationSetup(Target = nameof(OpeningFrame))]
    public void CloseFully()
    {
        scene.Journal.View.Close();
        Settle();
    }

    [IterationSetup(Target = nameof(ClosingFrame))]
    public void OpenFully()
    {
        scene.Journal.View.Open(true);
        Settle();
    }

    [Benchmark]
    [InvocationCount(1)]
    public int OpeningFrame()
    {
        scene.Journal.View.Open(true);
        return scene.Frame();
    }

    [Benchmark]
    [InvocationCount(1)]
    public int ClosingFrame()
    {
        scene.Journal.View.Close();
        return scene.Frame();
    }

    private void Settle()
    {
        for (var i = 0; i < 40; i++)
        {
            scene.Frame();
        }
    }
}

/// <summary>One frame of the game with the journal open on its technique tab and settled: the
/// whole scene updated and the interface drawn. Budget: 0 bytes allocated per frame.</summary>
[MemoryDiagnoser]
public class JournalOpenFrameBenchmark
{
    private JournalScene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new JournalScene();
        scene.Journal.View.Open(true);
        for (var i = 0; i < 120; i++)
        {
            scene.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark]
    public int SteadyFrameWithJournalOpen() => scene.Frame();
}
