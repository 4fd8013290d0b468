using System;
using System.Globalization;
using System.IO;
using OrchardIsle.Game.Data.Saving;

namespace OrchardIsle.SaveProbe;

/// <summary>
/// Saves a run over and over until it is killed: the child process of the test that kills the
/// game while it saves. <c>FOLDER SEED</c>: it goes on from the save in FOLDER (which must be
/// under the temporary folder), one cycle more with each save, and pads each save with white space
/// to a size drawn from 0 to 300 KB, so that a kill lands in every part of a write. It prints
/// "saving" once its first save is on the disk.
/// </summary>
internal static class Program
{
    private const int MaxPadding = 300 * 1024;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
        {
            Console.Error.WriteLine("Usage: FOLDER SEED");
            return 2;
        }

        var folder = Path.GetFullPath(args[0]);
        if (!folder.StartsWith(Path.GetFullPath(Path.GetTempPath()), StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"'{folder}' is not under the temporary folder; the probe writes nowhere else.");
            return 2;
        }

        var slot = new SaveSlot(folder);
        var cycle = slot.Load().Game?.cycle ?? 0;
        var random = new Random(seed);
        var announced = false;
        while (true)
        {
            cycle++;
            slot.Write(Padded(SaveGameCodec.Encode(new SaveGame { cycle = cycle, goldLeaf = cycle }), random.Next(MaxPadding)));
            if (!announced)
            {
                Console.WriteLine("saving");
                announced = true;
            }
        }
    }

    /// <summary>The save with <paramref name="spaces"/> spaces after its opening brace: the same
    /// run, in a file of another size.</summary>
    private static byte[] Padded(byte[] save, int spaces)
    {
        var padded = new byte[save.Length + spaces];
        padded[0] = save[0];
        padded.AsSpan(1, spaces).Fill((byte)' ');
        save.AsSpan(1).CopyTo(padded.AsSpan(1 + spaces));
        return padded;
    }
}
