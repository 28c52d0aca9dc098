using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Ui;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LifeLedger.Desktop.Tests.Support;

/// <summary>
/// A saved game continued in the window on a display of the test's own, as a player continues it from the title
/// screen (seed 7, the state reported on the way out), with where the main menu's tiles are drawn at 1280x720.
/// </summary>
internal sealed class Continued_window : IDisposable
{
    public readonly Private_display Display;
    public readonly Window_run Game;
    public readonly nuint Window;

    /// <param name="write_save">Writes the saved game into the data and config folders it is given.</param>
    public Continued_window(Scratch_folder scratch, Deadline deadline, Action<string, string> write_save)
    {
        var (data, config) = (scratch.Sub("data"), scratch.Sub("config"));
        write_save(data, config);
        var script = Path.Combine(scratch.Path, "continue.txt");
        File.WriteAllLines(script, ["cont_game_btn"]);
        Display = Private_display.Start(deadline);
        Game = Window_run.Start(scratch, Display, "--data-dir", data, "--config-dir", config, "--seed", "7",
            "--script", script, "--report-state");
        Window = Display.Find_window("LifeLedger", deadline);
    }

    public static uint Pack(XnaColor c) => (uint)(c.R << 16 | c.G << 8 | c.B);

    /// <summary>The middle of a main-menu tile on the window.</summary>
    public static (int X, int Y) Tile(Func<Gameplay_layout, Game.Ui.Controls.Button> which)
    {
        var canvas = new Canvas_scaler();
        var g = new Geometry(canvas.Reference_width, canvas.Reference_height, canvas.Is_tablet);
        var stage = Stage.Fit(Private_display.Width, Private_display.Height, canvas.Reference_width, canvas.Reference_height);
        var layout = new Gameplay_layout();
        var box = g.Menu_boxes()[layout.Menu_buttons.ToList().IndexOf(which(layout))];
        return ((int)(stage.Bounds.X + box.CenterX * stage.Scale), (int)(stage.Bounds.Y + (box.Y + box.H / 2) * stage.Scale));
    }

    /// <summary>Waits for the gameplay screen's first frame: the status panel's white at its foot.</summary>
    public void Wait_for_gameplay(Deadline deadline)
    {
        Game.Wait_for_pixel(Display, Window, (346, 690), p => p == Pack(Palette.Card), "the gameplay screen", deadline);
        Thread.Sleep(300);
    }

    /// <summary>The whole window as colours, kept as a PNG (in LIFELEDGER_KEEP_SHOTS=DIR when set, for a look by eye).</summary>
    public uint[] Shot(Scratch_folder scratch, string name) => Shot(Display, Window, scratch, name);

    /// <summary>As <see cref="Shot(Scratch_folder, string)"/>, for any window on a private display.</summary>
    public static uint[] Shot(Private_display display, nuint window, Scratch_folder scratch, string name)
    {
        var shot = Native.Pixels(display.Name, window, Private_display.Width, Private_display.Height);
        Assert.NotNull(shot);
        var keep = Environment.GetEnvironmentVariable("LIFELEDGER_KEEP_SHOTS");
        var folder = string.IsNullOrEmpty(keep) ? scratch.Sub("shots") : Directory.CreateDirectory(keep).FullName;
        Png.Save(Path.Combine(folder, name),
            shot!.Select(p => new XnaColor((int)(p >> 16 & 0xFF), (int)(p >> 8 & 0xFF), (int)(p & 0xFF))).ToArray(), Private_display.Width, Private_display.Height);
        return shot!;
    }

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
    }
}
