using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using OrchardIsle.Engine.Diagnostics;
using Raylib_cs;

namespace OrchardIsle.Engine.Raylib;

/// <summary>
/// Keeps what the native libraries print off the terminal: Raylib's own lines (its warnings
/// included) and, on Linux, the sound library's (ALSA's) error lines, which come by the dozen on a
/// machine without a sound card. They go to the game log at Debug level instead, so the log file
/// still tells what happened, and the game says in its own words what matters to the player.
/// </summary>
/// <remarks>
/// The native libraries may call from their own threads (the sound device's, for one), while
/// the log is for the main thread: lines are queued and <see cref="Flush"/> writes them.
/// </remarks>
public static unsafe class NativeChatter
{
    private const string AlsaLibrary = "libasound.so.2";
    private static readonly Queue<string> pending = new();
    private static bool installed;

    /// <summary>Routes the native lines into the log; once is enough, later calls do nothing.
    /// Must come before the window or the sound device is opened.</summary>
    public static void Install()
    {
        if (installed)
        {
            return;
        }

        installed = true;
        try
        {
            Raylib_cs.Raylib.SetTraceLogCallback(&OnRaylibLine);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the window library there is nothing of it to quiet.
        }

        if (OperatingSystem.IsLinux())
        {
            QuietAlsa();
        }
    }

    /// <summary>Writes the queued native lines into the log. Main thread only.</summary>
    public static void Flush()
    {
        while (TryTake(out var line))
        {
            Log.Debug(line);
        }
    }

    private static void QuietAlsa()
    {
        // The sound layer loads the library itself when it looks for a device; a handler set here
        // holds for it, as the process has the library only once.
        if (!NativeLibrary.TryLoad(AlsaLibrary, out var alsa))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            _ = ((delegate* unmanaged[Cdecl]<IntPtr, int>)setHandler)((IntPtr)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&OnAlsaError);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* text, sbyte* args)
    {
        var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        Enqueue($"Raylib {(TraceLogLevel)level}: {message}");
    }

    // ALSA's handler is variadic; the fixed arguments are read and the format's values left alone,
    // which the C calling convention allows on the platforms ALSA runs on.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        var where = new string(file);
        var what = new string(function);
        var text = new string(format);
        Enqueue($"ALSA {where}:{line} ({what}), error {error}: {text}");
    }

    private static void Enqueue(string line)
    {
        lock (pending)
        {
            pending.Enqueue(line);
        }
    }

    private static bool TryTake(out string line)
    {
        lock (pending)
        {
            return pending.TryDequeue(out line!);
        }
    }
}
