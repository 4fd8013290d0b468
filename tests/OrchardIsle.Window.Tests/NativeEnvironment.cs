using System.Runtime.InteropServices;

namespace OrchardIsle.Window.Tests;

/// <summary>Sets a variable in the process's native environment, where the window library reads
/// it; the managed environment is not passed down to native code.</summary>
internal static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        _ = SetEnvironment(name, value, 1);
        System.Environment.SetEnvironmentVariable(name, value);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
