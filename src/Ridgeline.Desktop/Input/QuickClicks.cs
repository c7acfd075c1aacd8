using System.Runtime.InteropServices;

namespace Ridgeline.Desktop.Input;

/// <summary>
/// Catches mouse presses the window's once-a-frame polling cannot see: a press and release that
/// both arrive between two frames (a touchpad tap, scripted input) leave the button up at the poll.
/// On X11 it listens to the server's raw button events on a connection of its own and counts the
/// presses since the last frame; elsewhere it finds none and the polled state stands alone.
/// </summary>
internal sealed unsafe class QuickClicks : IDisposable
{
    private const int ButtonCount = 3;
    private const int XiAllMasterDevices = 1, XiRawButtonPress = 15, GenericEvent = 35;
    private IntPtr _display;
    private int _opcode;
    private readonly int[] _presses = new int[ButtonCount];
    private readonly byte[] _event = new byte[192];

    public QuickClicks()
    {
        try { Open(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            _display = IntPtr.Zero;
        }
    }

    private void Open()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        _display = XOpenDisplay(IntPtr.Zero);
        if (_display == IntPtr.Zero) return;
        if (XQueryExtension(_display, "XInputExtension", out _opcode, out _, out _) == 0) { Close(); return; }
        int major = 2, minor = 0;
        if (XIQueryVersion(_display, ref major, ref minor) != 0) { Close(); return; }
        byte* bits = stackalloc byte[4];
        for (int i = 0; i < 4; i++) bits[i] = 0;
        bits[XiRawButtonPress >> 3] |= (byte)(1 << (XiRawButtonPress & 7));
        var mask = new XIEventMask { deviceid = XiAllMasterDevices, mask_len = 4, mask = bits };
        XISelectEvents(_display, XDefaultRootWindow(_display), ref mask, 1);
        XFlush(_display);
    }

    /// <summary>
    /// The X server speaks the input extension 2: the condition under which the window's captured
    /// pointer reads raw motion, so the raw-motion choice means something here.
    /// </summary>
    public bool HasInputExtension => _display != IntPtr.Zero;

    /// <summary>Reads what the server sent since the last call and answers the presses of each button (0 left, 1 right, 2 middle).</summary>
    public void Drain(Span<int> pressesOut)
    {
        pressesOut.Clear();
        if (_display == IntPtr.Zero) return;
        fixed (byte* ev = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                var cookie = (XGenericEventCookie*)ev;
                if (cookie->type != GenericEvent || cookie->extension != _opcode) continue;
                if (XGetEventData(_display, cookie) == 0) continue;
                if (cookie->evtype == XiRawButtonPress && cookie->data != null)
                {
                    int detail = *(int*)((byte*)cookie->data + RawDetailOffset);
                    int b = detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                    if (b >= 0) _presses[b]++;
                }
                XFreeEventData(_display, cookie);
            }
        }
        for (int i = 0; i < ButtonCount && i < pressesOut.Length; i++)
        {
            pressesOut[i] = _presses[i];
            _presses[i] = 0;
        }
    }

    /// <summary>
    /// The button as the frame should see it: a press the poll missed (the button is up now and was
    /// up the frame before, yet the server saw a press) reaches the engine as a press and a release.
    /// </summary>
    public static QuickPress Merge(bool polledDown, bool wasDown, int pressesSeen) =>
        !polledDown && !wasDown && pressesSeen > 0 ? QuickPress.Tapped : polledDown ? QuickPress.Down : QuickPress.Up;

    private void Close()
    {
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    public void Dispose() => Close();

    // XIRawEvent: type, serial, send_event, display, extension, evtype, time, deviceid, sourceid, detail.
    private const int RawDetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
