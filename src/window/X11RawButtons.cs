using System.Runtime.InteropServices;

namespace Mudhaul.Window;

/// <summary>
/// The mouse buttons' presses and releases as the X server reports them raw, on a connection of our own. The
/// window library keeps only each button's state after its event poll, so a click whose press and release reach
/// it in one poll (a tap-to-click, a synthetic click) leaves no trace there; the raw events still count it. Only
/// on X11 with the input extension 2; elsewhere <see cref="TryOpen"/> gives null and the polled state is all we
/// have. Main thread.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IRawButtons, IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private nint display;
    private readonly int opcode;

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listens on the X display of the environment; null where there is none or it lacks raw input.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var d = XOpenDisplay(0);
            if (d == 0)
            {
                return null;
            }
            int major = 2, minor = 2; // 2.1 and later report raw events during grabs too (a press grabs the pointer)
            if (XQueryExtension(d, "XInputExtension", out var op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            XFlush(d);
            return new X11RawButtons(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the presses and releases since the last call, by mouse button (0 left, 1 right, 2 middle).</summary>
    public void Drain(Span<int> presses, Span<int> releases)
    {
        if (display == 0)
        {
            return;
        }
        var ev = stackalloc byte[192]; // the size of the library's event union
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (Cookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }
            if (cookie->EvType is RawButtonPress or RawButtonRelease)
            {
                // The raw event's button number sits after its header, time and device ids.
                var button = *(int*)((byte*)cookie->Data + 56) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (button >= 0 && button < presses.Length)
                {
                    (cookie->EvType == RawButtonPress ? presses : releases)[button]++;
                }
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            XCloseDisplay(display);
            display = 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint CookieId;
        public void* Data;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, Cookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, Cookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
