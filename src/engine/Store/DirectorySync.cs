using System.Runtime.InteropServices;

namespace Mudhaul.Engine.Storage;

/// <summary>
/// Syncs a folder so a rename inside it survives a power cut. .NET opens no directory handles, so on Unix this
/// goes to the C library; Windows makes renames durable on its own.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int InvalidArgument = 22;

    public static void Sync(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            throw new IOException($"cannot open the folder {folder} to sync it (error {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            // Some file systems cannot sync a folder (EINVAL); their renames are as durable as they get.
            if (Fsync(fd) != 0 && Marshal.GetLastPInvokeError() is var errno && errno != InvalidArgument)
            {
                throw new IOException($"cannot sync the folder {folder} (error {errno})");
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
