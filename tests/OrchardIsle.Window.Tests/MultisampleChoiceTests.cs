/*
 * Checks how the window decides on multisampling, first the recognition of software renderers by
 * name and then the decision in real windows. The window test opens three hosts one after another
 * inside the test process, each disposed before the next, and compares their Multisampled flag
 * with the settings.
 */
using System;
using OrchardIsle.Engine.Raylib;
using Xunit;

namespace OrchardIsle.Window.Tests;

/// <summary>Multisampling where a graphics card draws; none where the processor does, unless asked.</summary>
[Collection(WindowCollection.Name)]
public sealed class MultisampleChoiceTests(VirtualDisplay display)
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 17.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("", false)]
    public void A_software_rasteriser_is_told_from_a_graphics_card_by_its_name(string renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.Is(renderer));

    [WindowFact]
    public void The_window_multisamples_unless_the_processor_draws_it_and_multisampling_there_was_not_asked_for()
    {
        Assert.True(display.TryEnsureStarted(out var problem), problem);
        if (OperatingSystem.IsLinux() && display.Display.Length > 0)
        {
            // The window opens in this process, so DISPLAY must be set natively before the first
            // Open.
            NativeEnvironment.Set("DISPLAY", display.Display);
        }

        string renderer;
        using (var host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false }))
        {
            renderer = host.RendererName;
            // The expected value follows from the renderer found, so the test holds with a
            // graphics card and without one.
            Assert.Equal(!SoftwareRenderer.Is(renderer), host.Multisampled);
        }

        Assert.NotEmpty(renderer);
        // SoftwareMultisample asks for it outright, so the renderer no longer matters.
        using (var host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false, SoftwareMultisample = true }))
        {
            Assert.True(host.Multisampled);
        }

        // Multisample = false wins even when SoftwareMultisample is true.
        using (var host = DesktopHost.Open(new WindowSettings { FixedFrameSeconds = 1d / 60d, Resizable = false, Multisample = false, SoftwareMultisample = true }))
        {
            Assert.False(host.Multisampled);
        }
    }
}
