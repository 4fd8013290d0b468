using System;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using OrchardIsle.Game.Crops;

namespace OrchardIsle.Bench;

/// <summary>
/// <c>planting-cpu [--rounds N]</c>: planting into a field of 10,000 growing crops with their growth
/// wheels, as <see cref="CropPlantingBenchmark"/> does (a row of 100 crops and the frame that binds
/// their wheels), timed in the processor time of the planting thread rather than in wall time, so a
/// machine shared with other builds slows the figure far less than it slows the harness's. The
/// collections the planting brings on run on that thread and count; the removals between rounds
/// are not timed. Prints the median, the mean and the spread over N rounds (40 unless given), per
/// crop; the mean carries the rounds in which a full collection ran. Budget: at most 50 µs per crop,
/// judged on the mean. Linux only (the thread's clock).
/// </summary>
internal static partial class PlantingProcessorTime
{
    public const string Command = "planting-cpu";

    private const int Batch = 100;
    private const int ThreadClock = 3;

    public static int Run(string[] args)
    {
        var index = Array.IndexOf(args, "--rounds");
        var rounds = index >= 0 && index + 1 < args.Length ? int.Parse(args[index + 1], CultureInfo.InvariantCulture) : 40;
        var (width, height) = CropBenchField.FieldFor(10_000);
        var field = new CropBenchField(width, height + 1, withWheels: true);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                field.Plant(CropBenchField.KindAt(x), x, y);
            }
        }

        field.Host.RunFor(1.0);
        var planted = new Crop[Batch];
        var perCrop = new double[rounds];
        var wall = new double[rounds];
        for (var round = -3; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            var start = ThreadNanoseconds();
            for (var i = 0; i < Batch; i++)
            {
                planted[i] = field.Plant(CropBenchField.KindAt(i % width), i % width, height);
            }

            field.Host.RunFrame();
            var spent = ThreadNanoseconds() - start;
            if (round >= 0)
            {
                perCrop[round] = spent / 1000d / Batch;
                wall[round] = clock.Elapsed.TotalMicroseconds / Batch;
            }

            for (var i = 0; i < Batch; i++)
            {
                planted[i].RemoveObject();
            }

            field.Host.RunFrame();
        }

        field.Host.Dispose();
        var mean = 0d;
        foreach (var value in perCrop)
        {
            mean += value / rounds;
        }

        Array.Sort(perCrop);
        Array.Sort(wall);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Planting into 10,000 crops with wheels, {rounds} rounds of {Batch}: processor time per crop median {perCrop[rounds / 2]:F1} µs, mean {mean:F1} µs (lowest {perCrop[0]:F1}, highest {perCrop[^1]:F1}); wall time median {wall[rounds / 2]:F1} µs"));
        var met = mean <= 50d;
        Console.WriteLine(met ? "budget: at most 50 µs per crop: met" : "budget: at most 50 µs per crop: not met");
        return met ? 0 : 1;
    }

    private static long ThreadNanoseconds()
    {
        if (ClockGetTime(ThreadClock, out var time) != 0)
        {
            throw new InvalidOperationException("The thread's processor clock cannot be read here.");
        }

        return (time.Seconds * 1_000_000_000L) + time.Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
