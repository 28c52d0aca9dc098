using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// Tells when the window system showed, uncovered, resized or refocused the window. The window library keeps
/// these events to itself, yet after one of them the window's content may be gone (no compositor keeps a copy),
/// so a window that skips its still frames has to draw again. The events are watched in the window library's own
/// SDL, on the thread that polls them.
/// </summary>
internal static unsafe partial class Window_events
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint SDL_WINDOWEVENT = 0x200;
    private const uint SDL_MOUSEBUTTONDOWN = 0x401;
    private const byte SDL_BUTTON_LEFT = 1;

    /// <summary>Where the button number and the pointer's place sit in SDL's mouse button event.</summary>
    private const int Button_offset = 16, X_offset = 20, Y_offset = 24;

    private static int seen;
    private static int left_pressed, press_x, press_y;
    private static bool watching;

    /// <summary>Starts watching; false where the library cannot be reached (the window then simply draws less carefully).</summary>
    public static bool Watch()
    {
        if (watching) return true;
        try
        {
            SDL_AddEventWatch(&On_event, 0);
            watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            watching = false;
        }
        return watching;
    }

    /// <summary>True once after one or more window events since the last call.</summary>
    public static bool Take() => Interlocked.Exchange(ref seen, 0) != 0;

    /// <summary>
    /// True once after the left mouse button went down since the last call, even when it has come up again, with
    /// where in the window the first such press was: the window library reports only the button's state and the
    /// pointer's place at the moment it is asked, so it misses a quick click and places a press the pointer has
    /// already moved on from.
    /// </summary>
    public static bool Take_left_press(out Microsoft.Xna.Framework.Point at)
    {
        at = new(Volatile.Read(ref press_x), Volatile.Read(ref press_y));
        return Interlocked.Exchange(ref left_pressed, 0) != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int On_event(nint user, nint sdl_event)
    {
        uint type = *(uint*)sdl_event;
        if (type == SDL_WINDOWEVENT) Volatile.Write(ref seen, 1);
        else if (type == SDL_MOUSEBUTTONDOWN && *((byte*)sdl_event + Button_offset) == SDL_BUTTON_LEFT) Note_press(sdl_event);
        return 1;
    }

    /// <summary>Events are watched on the thread that polls them, the game's own, which also takes the press.</summary>
    private static void Note_press(nint sdl_event)
    {
        if (Volatile.Read(ref left_pressed) != 0) return;
        Volatile.Write(ref press_x, *(int*)((byte*)sdl_event + X_offset));
        Volatile.Write(ref press_y, *(int*)((byte*)sdl_event + Y_offset));
        Volatile.Write(ref left_pressed, 1);
    }

    [LibraryImport(Sdl)]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<nint, nint, int> filter, nint user);
}
