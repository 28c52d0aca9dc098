using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// The few native calls the window tests need beyond xdotool: a signal to a process, reading one pixel of a window,
/// and the close request a window manager sends. libX11 comes with xdotool, so no extra package is needed.
/// </summary>
internal static unsafe partial class Native
{
    public const int SIGTERM = 15;

    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33, ZPixmap = 2;

    private static bool errors_quiet;

    public static void Signal(int pid, int signal)
    {
        if (kill(pid, signal) != 0)
            throw new InvalidOperationException($"kill({pid}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>0xRRGGBB of one pixel of the window, or null when the display or the window cannot be read.</summary>
    public static uint? Pixel(string display, nuint window, int x, int y)
    {
        Quiet_errors();
        var connection = XOpenDisplay(display);
        if (connection == 0) return null;
        try
        {
            var image = XGetImage(connection, window, x, y, 1, 1, nuint.MaxValue, ZPixmap);
            if (image == 0) return null;
            var pixel = XGetPixel(image, 0, 0);
            XDestroyImage(image);
            return (uint)(pixel & 0xFFFFFF);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>0xRRGGBB of every pixel of a part of the window, row by row; null when it cannot be read.</summary>
    public static uint[]? Pixels(string display, nuint window, int width, int height)
    {
        Quiet_errors();
        var connection = XOpenDisplay(display);
        if (connection == 0) return null;
        try
        {
            var image = XGetImage(connection, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
            if (image == 0) return null;
            var pixels = new uint[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    pixels[y * width + x] = (uint)(XGetPixel(image, x, y) & 0xFFFFFF);
            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Asks the window to close with WM_DELETE_WINDOW, as a window manager's close button does.</summary>
    public static void Request_close(string display, nuint window)
    {
        Quiet_errors();
        var connection = XOpenDisplay(display);
        if (connection == 0) throw new InvalidOperationException($"cannot open the display {display}");
        try
        {
            var message = new Client_message
            {
                Type = ClientMessage,
                Window = window,
                Message_type = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Data0 = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            if (XSendEvent(connection, window, 0, 0, ref message) == 0)
                throw new InvalidOperationException($"the close request to window {window} could not be sent");
            XSync(connection, 0);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>Xlib's XClientMessageEvent, padded to the size of the XEvent union on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct Client_message
    {
        public int Type;
        public nuint Serial;
        public int Send_event;
        public nint Display;
        public nuint Window;
        public nuint Message_type;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>
    /// Xlib's default handler ends the whole test process on any protocol error, e.g. reading a window that has
    /// just gone; with this one such a call simply fails and the test says what it was waiting for.
    /// </summary>
    private static void Quiet_errors()
    {
        if (errors_quiet) return;
        XSetErrorHandler(&Ignore_error);
        errors_quiet = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore_error(nint display, nint error) => 0;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [LibraryImport(X11)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ref Client_message message);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
