/*
 * Checks how the host deals with exceptions thrown by component hooks. A recorder component logs
 * its hook calls and can run an injected action in each hook, so a test makes one component fail
 * and watches a healthy one beside it. With throwing switched off faults are collected; by default
 * they surface as an exception from the frame.
 */
using System;
using OrchardIsle.Engine.Hosting;
using OrchardIsle.Engine.Tests.Fixtures;
using Xunit;
using static OrchardIsle.Engine.Tests.Fixtures.Hook;

namespace OrchardIsle.Engine.Tests.Scenes;

public sealed class ComponentFaultTests
{
    [Theory]
    [InlineData(Created)]
    [InlineData(Enabled)]
    [InlineData(Start)]
    [InlineData(Update)]
    [InlineData(LateUpdate)]
    public void A_fault_in_a_hook_is_reported_and_the_other_components_still_update(string faultyHook)
    {
        using var host = new HeadlessHost { ThrowOnFault = false };
        // Created inactive so that no hook, not even the first, fires before the failing action is
        // in place.
        var broken = host.Scene.CreateObject("Broken", active: false);
        var faulty = broken.AddComponent<HookRecorder>();
        Action fail = () => throw new InvalidOperationException("rotten");
        switch (faultyHook)
        {
            case Created: faulty.InCreated = fail; break;
            case Enabled: faulty.InEnabled = fail; break;
            case Start: faulty.InStart = fail; break;
            case Update: faulty.InUpdate = fail; break;
            default: faulty.InLateUpdate = fail; break;
        }

        var healthy = host.Scene.CreateObject("Healthy").AddComponent<HookRecorder>();
        // Activation lets the created and enabled hooks run, so those two cases fail here, before
        // the frame.
        broken.SetActive(true);

        host.RunFrame();

        var fault = Assert.Single(host.Faults);
        Assert.Contains(faultyHook, fault.Message, StringComparison.Ordinal);
        Assert.Equal("rotten", fault.InnerException!.Message);
        // One entry per hook in order shows that the fault neither skipped nor repeated a hook of
        // the healthy component.
        Assert.Equal(new[] { Created, Enabled, Start, Update, LateUpdate }, healthy.Calls);
    }

    [Fact]
    public void By_default_a_fault_fails_the_frame_after_everything_else_ran()
    {
        using var host = new HeadlessHost();
        var faulty = host.Scene.CreateObject("Faulty").AddComponent<HookRecorder>();
        var failures = 0;
        faulty.InUpdate = () =>
        {
            // Throws on the first update only, so the second frame can show that the host
            // recovers.
            if (failures++ == 0)
            {
                throw new InvalidOperationException("pest");
            }
        };
        var healthy = host.Scene.CreateObject("Healthy").AddComponent<HookRecorder>();

        var thrown = Assert.Throws<InvalidOperationException>(host.RunFrame);
        // Two wrappers surround the original: the exception thrown by the frame, and the fault
        // report inside it.
        Assert.Equal("pest", thrown.InnerException!.InnerException!.Message);
        // The late update comes after the failing update, so a count of 1 proves the frame ran on
        // before throwing.
        Assert.Equal(1, healthy.CountOf(LateUpdate));

        host.RunFrame();
        Assert.Equal(2, healthy.CountOf(LateUpdate));
        // A fault that was thrown is not kept in the list, so it cannot fail a later frame again.
        Assert.Empty(host.Faults);
    }
}
