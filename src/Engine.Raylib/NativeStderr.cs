// Mutes the process's native standard error (file descriptor 2) for the span of a using block,
// for native libraries that print diagnostics we replace with our own line. Managed Console
// output is untouched. Where the platform calls are unavailable it does nothing.
using System.Runtime.InteropServices;

namespace Engine.Raylib;

internal static partial class NativeStderr
{
    private const int StderrFd = 2;
    private const int WriteOnly = 1;

    public static Scope Mute()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            int saved = dup(StderrFd);
            if (saved < 0) return default;
            int devNull = open("/dev/null", WriteOnly);
            if (devNull < 0)
            {
                close(saved);
                return default;
            }
            dup2(devNull, StderrFd);
            close(devNull);
            return new Scope(saved);
        }
        catch (DllNotFoundException)
        {
            return default;
        }
        catch (EntryPointNotFoundException)
        {
            return default;
        }
    }

    public readonly struct Scope(int saved) : IDisposable
    {
        // 0 (stdin) is never a saved copy of stderr, so it marks "nothing to restore".
        public void Dispose()
        {
            if (saved <= 0) return;
            dup2(saved, StderrFd);
            close(saved);
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
