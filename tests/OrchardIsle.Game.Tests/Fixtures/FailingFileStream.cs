using System;
using System.IO;

namespace OrchardIsle.Game.Tests.Fixtures;

/// <summary>A file that takes the first <paramref name="failAfterBytes"/> bytes written to it and
/// then fails, as a full disk or a pulled drive would, leaving those bytes in the file.</summary>
internal sealed class FailingFileStream(string path, long failAfterBytes)
    : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None)
{
    private long bytesLeft = failAfterBytes;

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        var taken = (int)Math.Min(bytesLeft, buffer.Length);
        base.Write(buffer[..taken]);
        bytesLeft -= taken;
        if (taken < buffer.Length)
        {
            Flush();
            throw new IOException("No space left on the device.");
        }
    }
}
