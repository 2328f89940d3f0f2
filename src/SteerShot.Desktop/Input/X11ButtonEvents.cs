using System.Runtime.InteropServices;
using SteerShot.Desktop.Platform;
using EngineButton = SteerShot.Engine.Input.MouseButton;

namespace SteerShot.Desktop.Input;

/// <summary>
/// Mouse presses and releases on X11, from a second connection to the display that listens for
/// the input extension's raw button events on the root window. Raw events go to every client
/// that asks, so GLFW's own connection (which Raylib reads, and which keeps only a button's
/// latest state) still gets everything; the window is not touched. Raw events carry the button
/// before the pointer's button map, so the map is applied here and read again when it changes.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IButtonEvents
{
    private const string X11 = X11Display.Library;
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int MappingPointer = 2;
    private const int XIAllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;

    // Offsets in the 64-bit layouts of XEvent, XGenericEventCookie and XIRawEvent.
    private const int EventSize = 192;
    private const int MappingRequestOffset = 40;
    private const int CookieExtensionOffset = 32;
    private const int CookieEvtypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawDetailOffset = 56;

    private readonly nint display;
    private readonly int opcode;
    private readonly byte* xevent;
    private readonly byte[] buttonMap = new byte[256];
    private readonly int[] heldBy = new int[3];
    private int buttonMapLength;

    private X11ButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        // PERF: one event buffer for the connection's life, so reading events allocates nothing.
        xevent = (byte*)NativeMemory.AllocZeroed(EventSize);
        ReadButtonMap();
    }

    /// <summary>Connects when this is a 64-bit X11 session whose server has raw events; null otherwise.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = X11Display.XOpenDisplay(null);
            if (display == 0) return null;
            int opcode, firstEvent, firstError;
            int major = 2, minor = 2;
            // Raw events from master devices came with version 2.1; asking for them from an older
            // server would be an X error, which ends the process, so check before selecting.
            if (X11Display.XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0
                || XIQueryVersion(display, &major, &minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                _ = X11Display.XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[3];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var selection = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = mask };
            // Both report failure only through the display's error handler, not their results.
            _ = XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Drain(MissedPresses target, bool accept, ReadOnlySpan<bool> polled)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, xevent);
            var type = *(int*)xevent;
            if (type == MappingNotify)
            {
                if (*(int*)(xevent + MappingRequestOffset) == MappingPointer) ReadButtonMap();
                continue;
            }
            if (type != GenericEvent || *(int*)(xevent + CookieExtensionOffset) != opcode) continue;
            if (XGetEventData(display, xevent) == 0) continue;
            var evtype = *(int*)(xevent + CookieEvtypeOffset);
            var data = *(byte**)(xevent + CookieDataOffset);
            if (evtype is RawButtonPress or RawButtonRelease)
                Handle(target, accept, *(int*)(data + RawDetailOffset), evtype == RawButtonPress);
            XFreeEventData(display, xevent);
        }
    }

    private void Handle(MissedPresses target, bool accept, int physical, bool press)
    {
        var logical = physical >= 1 && physical <= buttonMapLength ? buttonMap[physical - 1] : physical;
        var button = logical switch { 1 => EngineButton.Left, 2 => EngineButton.Middle, 3 => EngineButton.Right, _ => (EngineButton)(-1) };
        if (button < 0) return; // the wheel and the side buttons
        var index = (int)button;
        // Two pointing devices may hold one button: it is up only when both let go.
        if (press)
        {
            if (heldBy[index]++ == 0 && accept) target.Change(index, true);
        }
        else if (heldBy[index] > 0 && --heldBy[index] == 0)
        {
            target.Change(index, false);
        }
    }

    private void ReadButtonMap()
    {
        fixed (byte* map = buttonMap) buttonMapLength = Math.Clamp(XGetPointerMapping(display, map, buttonMap.Length), 0, buttonMap.Length);
    }

    public void Dispose()
    {
        _ = X11Display.XCloseDisplay(display);
        NativeMemory.Free(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int length);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, int* major, int* minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
