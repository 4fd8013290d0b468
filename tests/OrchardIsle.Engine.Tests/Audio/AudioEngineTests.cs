/*
 * Drives an AudioEngine whose output throws on every update and checks that the failure stays
 * inside the engine. The broken output must be disposed, replaced by a silent one and named by its
 * Description in the log. The second Update reaches the replacement, so a single log line also
 * shows that the swap lasted.
 */
using System;
using OrchardIsle.Engine.Audio;
using OrchardIsle.Engine.Tests.Storage;
using Xunit;

namespace OrchardIsle.Engine.Tests.Audio;

[Collection(LogCollection.Name)]
public sealed class AudioEngineTests
{
    [Fact]
    public void A_failing_output_is_logged_once_and_replaced_by_the_silent_one()
    {
        using var log = new LogCapture();
        var broken = new BrokenOutput();
        using var engine = new AudioEngine(broken);

        engine.Update(0.1);
        engine.Update(0.1);

        Assert.True(engine.Output.IsSilent);
        Assert.True(broken.Disposed);
        Assert.Single(log.Lines);
        Assert.Contains("broken device", log.Lines[0], StringComparison.Ordinal);
    }

    private sealed class BrokenOutput : IAudioOutput
    {
        public bool Disposed { get; private set; }

        public bool IsSilent => false;

        public string Description => "broken device";

        public void Update(AudioMixer mixer, double realDeltaSeconds) => throw new InvalidOperationException("device lost");

        public void Dispose() => Disposed = true;
    }
}
