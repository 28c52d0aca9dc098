using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Platform;

/// <summary>
/// The few window calls the window library does not offer, made to its own SDL: the screen's size and the part
/// of it free of panels, and the smallest size the window manager should let the player shrink the window to.
/// Every call fails soft: without the library the window keeps the sizes it was given.
/// </summary>
internal static partial class Sdl_window
{
    private const string Sdl = "libSDL2-2.0.so.0";

    [StructLayout(LayoutKind.Sequential)]
    private struct Sdl_rect
    {
        public int X, Y, W, H;
    }

    /// <summary>The whole screen the window is on, or null when it cannot be read.</summary>
    public static Rectangle? Display(nint window) => Bounds(window, usable: false);

    /// <summary>The part of that screen free of panels and docks, or null when it cannot be read.</summary>
    public static Rectangle? Usable(nint window) => Bounds(window, usable: true);

    /// <summary>Asks the window manager to keep the window at least this big (without one, nothing enforces it).</summary>
    public static void Set_minimum_size(nint window, int width, int height)
    {
        try
        {
            SDL_SetWindowMinimumSize(window, width, height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the call the window can simply be made smaller than the layout wants.
        }
    }

    private static Rectangle? Bounds(nint window, bool usable)
    {
        try
        {
            int display = Math.Max(0, SDL_GetWindowDisplayIndex(window));
            int failed = usable ? SDL_GetDisplayUsableBounds(display, out var rect) : SDL_GetDisplayBounds(display, out rect);
            return failed == 0 && rect.W > 0 && rect.H > 0 ? new Rectangle(rect.X, rect.Y, rect.W, rect.H) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(Sdl)]
    private static partial int SDL_GetWindowDisplayIndex(nint window);

    [LibraryImport(Sdl)]
    private static partial int SDL_GetDisplayBounds(int display, out Sdl_rect rect);

    [LibraryImport(Sdl)]
    private static partial int SDL_GetDisplayUsableBounds(int display, out Sdl_rect rect);

    [LibraryImport(Sdl)]
    private static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);
}
