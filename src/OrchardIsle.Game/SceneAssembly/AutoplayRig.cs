using OrchardIsle.Engine.Hosting;

namespace OrchardIsle.Game.SceneAssembly;

/// <summary>Puts the autoplay bot into a built main scene.</summary>
public static class AutoplayRig
{
    /// <summary>The bot plays <paramref name="cycles"/> cycles on <paramref name="input"/>, seeded
    /// with <paramref name="seed"/>; then it hands the input back to the player with a notice.</summary>
    public static AutoplayBot Attach(MainSceneParts parts, SimulatedInput input, int seed, int cycles)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        System.ArgumentNullException.ThrowIfNull(input);
        var bot = parts.Camera.Scene.CreateObject("Autoplay").AddComponent<AutoplayBot>();
        bot.Begin(parts, input, seed, cycles);
        bot.Finished += () =>
        {
            input.HandBack();
            parts.Notices?.AutoplayFinished();
        };
        return bot;
    }
}
