using LifeLedger.Desktop.View;
using Microsoft.Xna.Framework;

namespace LifeLedger.Desktop.Run;

/// <summary>
/// An empty window of the same size and settings as the game's, cleared and presented every frame, for
/// <c>--blank-window</c>: the yardstick an idle game window's CPU use is compared with.
/// </summary>
internal sealed class Blank_window : Microsoft.Xna.Framework.Game
{
    public Blank_window(int width, int height)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            HardwareModeSwitch = false,
        };
        Window.Title = "LifeLedger blank window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Palette.Background);
        base.Draw(gameTime);
    }
}
