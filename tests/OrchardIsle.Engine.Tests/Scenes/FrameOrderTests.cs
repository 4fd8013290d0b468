/*
 * Checks that Update and LateUpdate visit components in the order they joined, with one that left
 * and came back counted from its return. Twelve recorders leave, return or are destroyed, then a
 * shared journal captures one frame.
 */
using System.Collections.Generic;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class FrameOrderTests
{
    [Fact]
    public void Frame_calls_keep_the_order_components_joined_in_through_many_leaving_and_coming_back()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var recorders = new HookRecorder[12];
        for (var i = 0; i < recorders.Length; i++)
        {
            var recorder = host.Scene.CreateObject("R" + i, active: false).AddComponent<HookRecorder>();
            recorder.Label = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            recorder.SceneObject.SetActive(true);
            recorders[i] = recorder;
        }

        host.RunFrame();

        // Most leave, so the lists close up their gaps; one leaves mid-walk, one comes back, one is destroyed.
        for (var i = 0; i < 8; i++)
        {
            recorders[i].Enabled = false;
        }

        recorders[9].InUpdate = () => recorders[10].Enabled = false;
        recorders[2].Enabled = true;
        recorders[11].SceneObject.Destroy();
        host.RunFrame();
        journal.Clear();
        foreach (var recorder in recorders)
        {
            recorder.Journal = journal;
        }

        recorders[9].InUpdate = null;
        recorders[10].Enabled = true;
        host.RunFrame();

        // Of 0 to 7 only 2 came back, behind 8 and 9. Recorder 10 left during 9's Update and
        // returned last, and 11 is destroyed, which leaves 8, 9, 2, 10. "10.Enabled" leads because
        // the journal was attached before 10 was switched on.
        Assert.Equal(
            ["10.Enabled", "8.Update", "9.Update", "2.Update", "10.Update", "8.LateUpdate", "9.LateUpdate", "2.LateUpdate", "10.LateUpdate"],
            journal);
    }
}
