using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using GamePanel = LifeLedger.Game.Ui.Controls.Panel;
using UiImage = Myra.Graphics2D.UI.Image;

namespace LifeLedger.Desktop.View;

/// <summary>
/// A row of drawn five-pointed stars following a game star container: one lit in amber for each star the game put
/// in it, the rest pale. The skills' levels and the bank's rating are drawn by it. One white star picture serves
/// every star of a size; each image tints it.
/// </summary>
internal sealed class Stars : IDisposable
{
    private readonly Texture2D star;
    private readonly TextureRegion region;

    /// <param name="side">The side of one star's square, in pixels.</param>
    public Stars(GraphicsDevice device, int side)
    {
        Side = Math.Max(8, side);
        star = Shapes.ToTexture(device, Side, Side, Pixels(Side));
        region = new TextureRegion(star);
    }

    public int Side { get; }

    /// <summary>A white star filling a square of <paramref name="side"/> pixels, one point up, on a clear ground.</summary>
    public static Color[] Pixels(int side) => Shapes.Paint(side, side,
        (x, y) => Shapes.Premultiplied(Color.White, Shapes.Cover(Shapes.Star(x, y, side / 2f, side * 0.54f, side * 0.5f - 1, 0.45f))));

    /// <summary>A row of <paramref name="count"/> stars, <paramref name="spacing"/> apart, lit by the stars in <paramref name="container"/>.</summary>
    public HorizontalStackPanel Row(BindingList bindings, GamePanel container, int count, int spacing)
    {
        var row = new HorizontalStackPanel { Spacing = spacing, VerticalAlignment = VerticalAlignment.Center };
        var images = new UiImage[count];
        for (int i = 0; i < count; i++) row.Widgets.Add(images[i] = GameplayView.Picture(region, Side, Side, Palette.Disabled));
        bindings.Add(new StarsBinding(container, images));
        return row;
    }

    public void Dispose() => star.Dispose();
}

/// <summary>A row of stars: one lit for each star the game put in the container, the rest pale; allocation-free.</summary>
internal sealed class StarsBinding : Binding
{
    private readonly GamePanel container;
    private readonly UiImage[] images;

    public StarsBinding(GamePanel container, UiImage[] images) : base(container)
    {
        this.container = container;
        this.images = images;
    }

    protected override void Apply()
    {
        int lit = container.Children.Count;
        for (int i = 0; i < images.Length; i++)
        {
            var color = i < lit ? Palette.Accent : Palette.Disabled;
            if (images[i].Color != color) images[i].Color = color;
        }
    }
}
