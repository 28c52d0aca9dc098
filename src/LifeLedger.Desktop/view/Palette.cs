using LifeLedger.Game.Ui.Controls;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.View;

/// <summary>The one colour scheme of the desktop screen.</summary>
internal static class Palette
{
    public static readonly Color Background = new(0x12, 0x1C, 0x33);
    public static readonly Color BackgroundHigh = new(0x1B, 0x2A, 0x4A);
    public static readonly Color Card = Color.White;
    public static readonly Color CardSoft = new(0xEE, 0xF2, 0xF8);
    public static readonly Color CardHover = new(0xE6, 0xEE, 0xFB);
    public static readonly Color CardPressed = new(0xD3, 0xDD, 0xEE);
    public static readonly Color Disabled = new(0xC6, 0xCD, 0xD8);
    public static readonly Color Ink = new(0x1A, 0x23, 0x35);
    public static readonly Color InkMuted = new(0x5E, 0x6B, 0x80);
    public static readonly Color InkDisabled = new(0x8A, 0x93, 0xA3);
    public static readonly Color Divider = new(0xE2, 0xE7, 0xEF);
    public static readonly Color Track = new(0xE7, 0xEB, 0xF2);
    public static readonly Color Accent = new(0xFF, 0xB4, 0x2E);
    public static readonly Color AccentHover = new(0xFF, 0xC4, 0x5A);
    public static readonly Color AccentPressed = new(0xE8, 0x9B, 0x12);
    public static readonly Color OnAccent = new(0x1A, 0x1F, 0x33);
    public static readonly Color Gain = new(0x1E, 0x9E, 0x5A);
    public static readonly Color Loss = new(0xD6, 0x3C, 0x48);
    public static readonly Color LossSoft = new(0xFD, 0xE8, 0xEA);
    public static readonly Color Help = new(0x3D, 0x7B, 0xF0);
    /// <summary>The focus ring: dark against amber and white controls, light against the dark background.</summary>
    public static readonly Color Ring_inner = new(0x10, 0x16, 0x2A);
    public static readonly Color Ring_outer = Color.White;
    public static readonly Color Scrim = new Color(0x08, 0x0E, 0x1C) * 0.7f;
    public static readonly Color Ghost = Color.White * 0.10f;
    public static readonly Color GhostHover = Color.White * 0.18f;
    public static readonly Color GhostPressed = Color.White * 0.06f;

    public static readonly Color Sleep = new(0x6C, 0x7B, 0xFF);
    public static readonly Color Food = new(0xFF, 0x8A, 0x3D);
    public static readonly Color Sport = new(0x22, 0xB8, 0x9A);
    public static readonly Color Comm = new(0xEC, 0x4F, 0x84);
    public static readonly Color Leisure = new(0xF2, 0xC1, 0x2E);

    /// <summary>The tile colours of the ten panel buttons of the main menu, in menu order.</summary>
    public static readonly Color[] MenuTiles =
    {
        new(0x3D, 0x7B, 0xF0), new(0x8E, 0x5C, 0xF2), new(0x22, 0xB8, 0x9A), new(0xFF, 0x8A, 0x3D), new(0x4A, 0x6F, 0x9E),
        new(0xF2, 0xC1, 0x2E), new(0xEC, 0x4F, 0x84), new(0x2E, 0xA8, 0xD8), new(0xD6, 0x3C, 0x48), new(0x5B, 0xA8, 0x4C),
    };

    /// <summary>
    /// A game colour as drawn on a light surface. The game speaks in plain black, red and green; those become the
    /// scheme's ink, loss and gain colours, and <paramref name="ink"/> stands in for black on coloured buttons.
    /// </summary>
    public static Color Map(Rgba c, Color ink)
    {
        if (c == Rgba.Black) return ink;
        if (c == Rgba.Red) return Loss;
        if (c == Rgba.Green) return Gain;
        return new Color(c.R, c.G, c.B, c.A);
    }
}
