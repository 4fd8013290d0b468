using System.Globalization;
using OrchardIsle.Engine.Diagnostics;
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

    /// <summary>The bot plays a whole new game on <paramref name="input"/>, seeded with
    /// <paramref name="seed"/>, until the closing screen; then it writes the cycle it got there to
    /// the log and hands the input back to the player with a notice.</summary>
    public static AutoplayBot AttachWholeRun(MainSceneParts parts, SimulatedInput input, int seed)
    {
        System.ArgumentNullException.ThrowIfNull(parts);
        System.ArgumentNullException.ThrowIfNull(input);
        var bot = parts.Camera.Scene.CreateObject("Autoplay").AddComponent<AutoplayBot>();
        bot.BeginWholeRun(parts, input, seed);
        bot.Finished += () =>
        {
            Log.Info(WholeRunReport(bot));
            input.HandBack();
            parts.Notices?.AutoplayFinished();
        };
        return bot;
    }

    /// <summary>One line on how the whole run ended, for the log.</summary>
    public static string WholeRunReport(AutoplayBot bot)
    {
        System.ArgumentNullException.ThrowIfNull(bot);
        return bot.EndCycleReached is { } cycle
            ? string.Create(CultureInfo.InvariantCulture, $"Autoplay: the whole run reached the closing screen in cycle {cycle}, with {bot.GoldLeafEarnedAtEnd:F0} gold leaf earned")
            : string.Create(CultureInfo.InvariantCulture, $"Autoplay: the whole run did not reach the closing screen in {bot.CyclesPlayed} cycles");
    }
}
