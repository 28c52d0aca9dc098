using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;

namespace LifeLedger.Desktop.View;

/// <summary>
/// The small pieces of a skin (rounded squares, shadows, icons, symbols, checks) packed into one texture. Every
/// change of texture ends a batch of sprites, and software renderers pay dearly for each batch: a menu of cards
/// with a symbol and a caption on each draws in a handful of batches instead of three a card.
/// </summary>
internal sealed class Atlas
{
    /// <summary>Clear pixels between pieces, so filtering never reaches a neighbour.</summary>
    private const int Gap = 2;

    private const int Max_row_width = 2048;

    private readonly List<(Color[] Data, int Width, int Height)> pieces = new();
    private Rectangle[] places = Array.Empty<Rectangle>();
    private Texture2D? texture;

    /// <summary>Adds a piece before <see cref="Build"/>; the number returned finds it afterwards.</summary>
    public int Add(Color[] data, int width, int height)
    {
        if (texture != null) throw new InvalidOperationException("the atlas is already built");
        if (data.Length != width * height) throw new ArgumentException($"{data.Length} pixels for {width}x{height}", nameof(data));
        pieces.Add((data, width, height));
        return pieces.Count - 1;
    }

    /// <summary>Packs the pieces in rows, tallest first, and uploads them as one texture.</summary>
    public Texture2D Build(GraphicsDevice device)
    {
        var (pixels, width, height) = Compose();
        texture = Shapes.ToTexture(device, width, height, pixels);
        return texture;
    }

    /// <summary>The pixels of the packed sheet; pure, so tests can check it without a device.</summary>
    internal (Color[] Pixels, int Width, int Height) Compose()
    {
        var (width, height) = Pack();
        var pixels = new Color[width * height];
        for (int i = 0; i < pieces.Count; i++)
        {
            var (data, w, h) = pieces[i];
            var at = places[i];
            for (int y = 0; y < h; y++) Array.Copy(data, y * w, pixels, (at.Y + y) * width + at.X, w);
        }
        return (pixels, width, height);
    }

    /// <summary>Where piece <paramref name="index"/> stands in the texture.</summary>
    public Rectangle Place(int index) => places[index];

    public Texture2D Texture => texture ?? throw new InvalidOperationException("the atlas is not built yet");

    public TextureRegion Region(int index) => new(Texture, places[index]);

    /// <summary>Shelf packing, tallest pieces first.</summary>
    private (int Width, int Height) Pack()
    {
        places = new Rectangle[pieces.Count];
        var order = Enumerable.Range(0, pieces.Count).OrderByDescending(i => pieces[i].Height).ToArray();
        int x = Gap, y = Gap, rowHeight = 0, width = 1;
        foreach (int i in order)
        {
            var (_, w, h) = pieces[i];
            if (x > Gap && x + w + Gap > Max_row_width)
            {
                y += rowHeight + Gap;
                x = Gap;
                rowHeight = 0;
            }
            places[i] = new Rectangle(x, y, w, h);
            x += w + Gap;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, h);
        }
        return (width, y + rowHeight + Gap);
    }
}
