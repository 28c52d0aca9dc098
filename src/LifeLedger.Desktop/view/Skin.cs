/*
 * Turns one layout scale into ready-made drawing resources. The Skin constructor paints white
 * shapes, shadows and icons into pixel arrays, collects them in an atlas under integer indices,
 * builds that atlas into a single sheet, then wraps places on the sheet as brushes and regions.
 * ButtonLook bundles the brushes and inks of one button style. The house and car pictures wait for
 * their first use, and the skyline is a texture of its own. Dispose releases what the skin
 * created, and leaves a scene store passed in by the caller alone.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;

namespace LifeLedger.Desktop.View;

/// <summary>How a kind of button looks in each of its states.</summary>
internal sealed record ButtonLook(IBrush Normal, IBrush Over, IBrush Pressed, IBrush Disabled, Color Ink, Color InkDisabled);

/// <summary>
/// Everything drawn at one scale of the layout: sizes in pixels, fonts, and the textures of cards, buttons, bars
/// and icons. Built again only when the window's size changes the scale.
/// </summary>
internal sealed class Skin : IDisposable
{
    /// <summary>
    /// Textures this skin owns: the atlas sheet and, when one is drawn, the skyline. Brushes and
    /// regions point into them, so none may be drawn after Dispose.
    /// </summary>
    private readonly List<Texture2D> textures = new();
    private readonly Lazy<Pictures> pictures;

    public Skin(GraphicsDevice device, Fonts fonts, float scale, int skylineWidth, int skylineHeight, Scene_store? scenes = null)
    {
        Scenes = scenes ?? new Scene_store(device);
        // A store made here is released in Dispose; one handed in is shared with other views and
        // must outlive this skin.
        own_scenes = scenes == null;
        // Px and FontPx both read Scale, so it has to be set before the first size or font below.
        Scale = scale;
        // At scale 0.5 this asks for 15 * 0.5 = 7.5, rounded to 8 and raised to the 11 pixel
        // floor, while Big gets its 13.
        Small = fonts.Regular(FontPx(15));
        Body = fonts.Regular(FontPx(18));
        BodyBold = fonts.Bold(FontPx(18));
        Title = fonts.Bold(FontPx(24));
        Big = fonts.Bold(FontPx(26));

        var atlas = new Atlas();
        // The lower bounds keep corners round at tiny scales: at 0.2 the card radius would be 3
        // and is raised to 4.
        int cardRadius = Math.Max(4, Px(14)), buttonRadius = Math.Max(3, Px(10));
        int cardSquare = atlas.Add(Shapes.RoundedSquare(cardRadius, out var cardSide), cardSide, cardSide);
        int buttonSquare = atlas.Add(Shapes.RoundedSquare(buttonRadius, out var buttonSide), buttonSide, buttonSide);
        int cardBlur = Math.Max(3, Px(14)), buttonBlur = Math.Max(2, Px(7));
        // At scale 1 the radius and blur are 14 each, so the side is 2 * 28 + 4 = 60. The brush
        // below takes borders of 14 + 14 + 1 = 29, which leaves 2 pixels in the middle to stretch.
        int cardShadow = atlas.Add(Shapes.Shadow(cardRadius, cardBlur, 0.55f, out var shadowSide), shadowSide, shadowSide);
        int buttonShadow = atlas.Add(Shapes.Shadow(buttonRadius, buttonBlur, 0.45f, out var smallShadowSide), smallShadowSide, smallShadowSide);
        int barHeight = Math.Max(6, Px(12));
        BarHeight = barHeight;
        // Integer halving: bars of 12 and of 13 pixels both get a radius of 6. The border given to
        // Pill must use the same halving.
        int pillSquare = atlas.Add(Shapes.RoundedSquare(barHeight / 2, out var pillSide), pillSide, pillSide);

        int icon = Math.Max(12, Px(26));
        IconSize = icon;
        int coin = atlas.Add(Icons.Coin(icon), icon, icon);
        int gem = atlas.Add(Icons.Gem(icon), icon, icon);
        int clock = atlas.Add(Icons.Clock(icon), icon, icon);
        int play = Math.Max(12, Px(26));
        PlaySize = play;
        int playIcon = atlas.Add(Icons.Play(play, Palette.OnAccent), play, play);
        int dot = Math.Max(6, Px(12));
        DotSize = dot;
        int dotIcon = atlas.Add(Icons.Dot(dot), dot, dot);
        int check = Math.Max(14, Px(26));
        Check_size = check;
        // Off is added before on, which gives Checks its order.
        int[] checks = { atlas.Add(Pictures.Check(false, check), check, check), atlas.Add(Pictures.Check(true, check), check, check) };
        // Glyphs come in the order of their enum values, so looking one up by its value needs
        // values that run from 0 without gaps.
        int[] glyphs = Enum.GetValues<Pictures.Glyph>().Select(g => atlas.Add(Pictures.Symbol(g, check), check, check)).ToArray();
        // Every Add has to come before this call, and the places and regions below are looked up
        // after it.
        var sheet = atlas.Build(device);
        textures.Add(sheet);

        var cardBody = new PatchBrush(sheet, atlas.Place(cardSquare), cardRadius + 1, Palette.Card);
        var cardHalo = new PatchBrush(sheet, atlas.Place(cardShadow), cardRadius + cardBlur + 1, Color.White);
        Card = new CardBrush(cardBody, cardHalo, cardBlur, Px(4));
        CardFlat = cardBody;
        // One white square serves every button style: With gives a brush of the same picture in
        // another colour.
        Button = new PatchBrush(sheet, atlas.Place(buttonSquare), buttonRadius + 1, Color.White);
        var halo = new PatchBrush(sheet, atlas.Place(buttonShadow), buttonRadius + buttonBlur + 1, Color.White);
        int drop = Math.Max(1, Px(2));

        // Normal and hover carry the halo; pressed and disabled use the bare square, so the button
        // looks flat then. Multiplying a colour scales its alpha along with its channels, which
        // keeps it premultiplied.
        Tile = new ButtonLook(
            new CardBrush(Button.With(Palette.Card), halo, buttonBlur, drop),
            new CardBrush(Button.With(Palette.CardHover), halo, buttonBlur, drop),
            Button.With(Palette.CardPressed),
            Button.With(Palette.Disabled * 0.8f),
            Palette.Ink, Palette.InkDisabled);
        Soft = new ButtonLook(
            Button.With(Palette.CardSoft), Button.With(Palette.CardHover), Button.With(Palette.CardPressed),
            Button.With(Palette.CardSoft * 0.6f), Palette.Ink, Palette.InkDisabled);
        Accent = new ButtonLook(
            new CardBrush(Button.With(Palette.Accent), halo, buttonBlur, drop),
            new CardBrush(Button.With(Palette.AccentHover), halo, buttonBlur, drop),
            Button.With(Palette.AccentPressed),
            Button.With(Palette.Disabled * 0.8f),
            Palette.OnAccent, Palette.InkDisabled);
        Ghost = new ButtonLook(
            Button.With(Palette.Ghost), Button.With(Palette.GhostHover), Button.With(Palette.GhostPressed),
            Button.With(Palette.Ghost * 0.5f), Color.White, Color.White * 0.5f);
        Pill = new PatchBrush(sheet, atlas.Place(pillSquare), barHeight / 2 + 1, Color.White);

        Coin = atlas.Region(coin);
        Gem = atlas.Region(gem);
        Clock = atlas.Region(clock);
        Play = atlas.Region(playIcon);
        Dot = atlas.Region(dotIcon);
        Checks = checks.Select(atlas.Region).ToArray();
        Glyphs = glyphs.Select(atlas.Region).ToArray();
        // The title screen never shows a house or a car: they are drawn on first use, not at start-up.
        pictures = new Lazy<Pictures>(() => new Pictures(device, Scenes, Math.Max(44, Px(Pictures.Design_width)), Math.Max(28, Px(Pictures.Design_height)), check));
        // A zero or negative size means no skyline. The title view passes 0 for both because it
        // paints its own backdrop.
        Skyline = skylineWidth > 0 && skylineHeight > 0
            ? Add(device, Icons.Skyline(skylineWidth, skylineHeight), skylineWidth, skylineHeight)
            : null;
    }

    public float Scale { get; }

    /// <summary>Where the houses, cars and the seaside are drawn and kept (the window's, shared by its views).</summary>
    public Scene_store Scenes { get; }

    private readonly bool own_scenes;

    public SpriteFontBase Small { get; }
    public SpriteFontBase Body { get; }
    public SpriteFontBase BodyBold { get; }
    public SpriteFontBase Title { get; }
    public SpriteFontBase Big { get; }

    public IBrush Card { get; }
    public PatchBrush CardFlat { get; }
    public PatchBrush Button { get; }
    public PatchBrush Pill { get; }
    public ButtonLook Tile { get; }
    public ButtonLook Soft { get; }
    public ButtonLook Accent { get; }
    public ButtonLook Ghost { get; }

    public int BarHeight { get; }
    public int IconSize { get; }
    public int PlaySize { get; }
    public int DotSize { get; }
    public int Check_size { get; }
    public TextureRegion Coin { get; }
    public TextureRegion Gem { get; }
    public TextureRegion Clock { get; }
    public TextureRegion Play { get; }
    public TextureRegion Dot { get; }

    /// <summary>The activity checks: index 0 off, 1 on.</summary>
    public IReadOnlyList<TextureRegion> Checks { get; }

    /// <summary>The white symbols of the cost rows and the menu, by <see cref="Pictures.Glyph"/>.</summary>
    public IReadOnlyList<TextureRegion> Glyphs { get; }
    public Texture2D? Skyline { get; }

    /// <summary>The houses, cars and the car shop's arrows.</summary>
    public Pictures Pictures => pictures.Value;

    /// <summary>Layout units to pixels at this scale.</summary>
    public int Px(float units) => (int)MathF.Round(units * Scale);

    /// <summary>Text never shrinks below a size DejaVu Sans still reads well at.</summary>
    private float FontPx(float units) => MathF.Max(11f, MathF.Round(units * Scale));

    public void Dispose()
    {
        // Asking for Value unconditionally would draw the pictures just to dispose them.
        if (pictures.IsValueCreated) pictures.Value.Dispose();
        if (own_scenes) Scenes.Dispose();
        foreach (var t in textures) t.Dispose();
        textures.Clear();
    }

    /// <summary>
    /// Uploads the pixels and records the texture, so that Dispose releases it.
    /// </summary>
    private Texture2D Add(GraphicsDevice device, Color[] data, int width, int height)
    {
        var texture = Shapes.ToTexture(device, width, height, data);
        textures.Add(texture);
        return texture;
    }
}
