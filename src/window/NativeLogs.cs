using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mudhaul.Window;

/// <summary>
/// Sends the native libraries' own chatter into our log instead of standard error: raylib's trace log through its
/// callback (warnings and below as debug lines for the log file, errors still shown as our errors), and the sound
/// library's error lines (printed by the system's ALSA library while the audio device is looked for) through its
/// replaceable error handler, as debug lines. Without a sound device those used to fill standard error before the
/// game's own warning. Each part is skipped when its library cannot be found, and set once: the raylib part
/// before the window opens, the sound library's before the audio device opens.
/// </summary>
internal static unsafe class NativeLogs
{
    private const int RaylibError = (int)TraceLogLevel.Error;

    private static readonly Lock RaylibGate = new();
    private static readonly Lock SoundGate = new();
    private static bool raylibRouted;
    private static bool soundRouted;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> vsnprintf;

    /// <summary>Whether the sound library's error handler was replaced (false where that library is absent).</summary>
    public static bool SoundLibraryRouted { get; private set; }

    /// <summary>Both parts: <see cref="RouteRaylib"/> and <see cref="RouteSoundLibrary"/>.</summary>
    public static void Route()
    {
        RouteRaylib();
        RouteSoundLibrary();
    }

    /// <summary>raylib's trace log; before the window opens (or anything else of raylib's runs). Any thread.</summary>
    public static void RouteRaylib()
    {
        lock (RaylibGate)
        {
            if (raylibRouted)
            {
                return;
            }
            raylibRouted = true;
            if (TryExport("libc.so.6", "vsnprintf", out var format))
            {
                vsnprintf = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)format;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetTraceLogCallback(&OnRaylibLine);
        }
    }

    /// <summary>
    /// The sound library's error lines; before the audio device opens. Loading that library takes a few milliseconds,
    /// so the device's own thread does it (<see cref="Audio.AudioDeviceOpening"/>), not the one opening the window.
    /// Any thread.
    /// </summary>
    public static void RouteSoundLibrary()
    {
        lock (SoundGate)
        {
            if (soundRouted)
            {
                return;
            }
            soundRouted = true;
            // The same library the audio layer opens later, so the handler set here is the one it reports through.
            if (TryExport("libasound.so.2", "snd_lib_error_set_handler", out var setHandler))
            {
                var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
                SoundLibraryRouted = set(&OnSoundLibraryError) == 0;
            }
        }
    }

    private static bool TryExport(string library, string name, out IntPtr address)
    {
        address = IntPtr.Zero;
        // Kept loaded for the process: the handler must outlive every use of the library.
        return NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out address);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var line = Format(text, args);
            if (level >= RaylibError)
            {
                Log.Error($"raylib: {line}");
            }
            else
            {
                Log.Debug($"raylib: {line}");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing may unwind into native code.
        }
    }

    // The handler is variadic in C; the arguments after the format are left unread (they are not needed for a debug line).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundLibraryError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Debug($"sound library: {Text(file)}:{line} ({Text(function)}) {Text(format)} [{error}]");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Nothing may unwind into native code.
        }
    }

    private static string Format(sbyte* text, sbyte* args)
    {
        if (vsnprintf == null || text == null)
        {
            return Text(text);
        }
        const int Size = 512;
        var buffer = stackalloc byte[Size];
        var written = vsnprintf(buffer, Size, text, args);
        return written < 0 ? Text(text) : Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
    }

    private static string Text(sbyte* text) => text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
}
