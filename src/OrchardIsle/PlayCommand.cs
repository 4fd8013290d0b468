using OrchardIsle.Engine.Raylib;

namespace OrchardIsle;

/// <summary>The default command: the game in its window until the player closes it.</summary>
internal static class PlayCommand
{
    public static int Run() => WindowLauncher.Run(new WindowSettings(), host =>
    {
        host.Run();
        return 0;
    });
}
