using System.Runtime.InteropServices;

namespace Mudhaul.Window;

/// <summary>
/// The C library's heap, where raylib, the GL driver and the window system keep their memory: how much of it is
/// in use and how much is held free, and a way to hand the free pages back to the system. Glibc only; elsewhere
/// every figure is -1 and <see cref="Trim"/> does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged[Cdecl]<MallInfo2> mallinfo2 = (delegate* unmanaged[Cdecl]<MallInfo2>)Export("mallinfo2");
    private static readonly delegate* unmanaged[Cdecl]<nuint, int> mallocTrim = (delegate* unmanaged[Cdecl]<nuint, int>)Export("malloc_trim");

    /// <summary>True where the C library answers (glibc).</summary>
    public static bool Available => mallinfo2 != null && mallocTrim != null;

    /// <summary>Bytes handed out by malloc and not yet freed (small blocks and large mapped ones).</summary>
    public static long InUse
    {
        get
        {
            if (mallinfo2 == null)
            {
                return -1;
            }
            var m = mallinfo2();
            return (long)(m.Uordblks + m.Hblkhd);
        }
    }

    /// <summary>Bytes the heap holds free: freed by the program but not given back to the system.</summary>
    public static long HeldFree => mallinfo2 == null ? -1 : (long)mallinfo2().Fordblks;

    /// <summary>Gives the heap's free pages back to the system, every arena's; true if any memory was returned.</summary>
    public static bool Trim() => mallocTrim != null && mallocTrim(0) != 0;

    private static void* Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, name, out var f)
            ? (void*)f
            : null;

    /// <summary>glibc's <c>struct mallinfo2</c>.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena;
        public nuint Ordblks;
        public nuint Smblks;
        public nuint Hblks;
        public nuint Hblkhd;
        public nuint Usmblks;
        public nuint Fsmblks;
        public nuint Uordblks;
        public nuint Fordblks;
        public nuint Keepcost;
    }
}
