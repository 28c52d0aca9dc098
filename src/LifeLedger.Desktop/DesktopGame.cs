using LifeLedger.Desktop.Audio;
using LifeLedger.Desktop.Platform;
using LifeLedger.Desktop.Run;
using LifeLedger.Desktop.View;
using LifeLedger.Game.Core;
using LifeLedger.Game.Platform;
using LifeLedger.Game.Persistence;
using LifeLedger.Game.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;

namespace LifeLedger.Desktop;

/// <summary>
/// The desktop window: the title screen (a <see cref="TitleView"/>) or a gameplay screen (a <see cref="GameplayView"/>),
/// switched at the start of the frame after a request; keyboard shortcuts, window resizing and fullscreen, and the
/// scripted modes used by tests (presses, screenshot, frame limit, measurement, time to the first frame).
/// </summary>
internal sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    /// <summary>Frames run before measuring, so first-use costs (glyph rasterising, JIT) stay out of the figures.</summary>
    private const int Warm_up_frames = 30;

    private readonly DesktopOptions options;
    private readonly (string Regular, string? Bold) fontFiles;
    private readonly GraphicsDeviceManager graphics;
    private readonly IDebugLog log = new StderrLog();
    private readonly StopwatchClock clock = new();
    private readonly Script script;
    private readonly Background_writer writer;
    private readonly bool scripted;
    private string? pendingShot;
    private int shotFrames;
    private bool changedThisFrame;
    private RenderTarget2D? shotTarget;
    private Scene_store? scenes;
    private readonly FrameMeter? meter;

    private Fonts? fonts;
    private Sound? sound;
    private JsonPreferenceStore? preferences;
    private Screens? screens;
    private PlatformServices? platform;
    private Gameplay_screen? screen;
    private GameplayView? view;
    private Start_scene_man? title;
    private TitleView? titleView;
    private Myra.Graphics2D.UI.Desktop? desktop;

    private readonly Queue<(Keys Key, bool Alt, bool Shift)> keyPresses = new(16);
    private Point mousePosition;
    private bool mouseSeen;
    private readonly HashSet<Keys> held = new();
    private MouseState lastMouse;
    private Myra.Graphics2D.UI.MouseInfo mouseInfo;
    private readonly Redraw redraw = new();
    private readonly Frame_pacer? pacer;
    private int focusSeen = int.MinValue;
    private Point windowedSize;
    private Rectangle? windowed;
    private bool fullscreen, resizedToMinimum;
    private bool sizeChanged;
    private int updates, draws;
    private int idleSince = -1;
    private bool shotTaken;
    private bool measuring;
    private volatile bool closeRequested;
    private bool firstFrameTimed;
    private readonly Window_place? remembered;
    private int shownScale = Ui_scale.Default;

    public DesktopGame(DesktopOptions options, (string Regular, string? Bold) fontFiles, Script script, Background_writer writer)
    {
        this.options = options;
        this.writer = writer;
        this.fontFiles = fontFiles;
        this.script = script;
        // A run that ends by itself; presses alone leave the window open for play after them.
        scripted = options.ScreenshotPath != null || options.Frames != null || options.MeasureFrames != null || options.TimeToFirstFrame;
        if (options.MeasureFrames is int n) meter = new FrameMeter(n);

        // A size asked for on the command line wins over the one the window had when it last closed.
        remembered = options.WindowGiven || options.Fullscreen ? null : Window_memory.Load(options.ConfigDir);
        var (width, height) = Opening_size();
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !scripted,
        };
        windowedSize = new Point(width, height);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "LifeLedger";
        // Frames are paced here rather than by the window library's fixed time step (see Frame_pacer).
        IsFixedTimeStep = false;
        if (scripted)
        {
            // Scripted runs go as fast as the machine draws and never doze when the window is not in front.
            InactiveSleepTime = TimeSpan.Zero;
        }
        else pacer = new Frame_pacer(60);
    }

    /// <summary>The gameplay screen on show; null while the title screen shows.</summary>
    public Gameplay_screen? Screen => screen;

    /// <summary>The title screen on show; null while a gameplay screen shows.</summary>
    public Start_scene_man? Title => title;

    /// <summary>The <c>--report-state</c> line of the screen on show.</summary>
    public string State_line() =>
        (screen != null ? State_report.Line(screen)
        : title != null ? State_report.Title_line(title)
        : throw new InvalidOperationException("the window closed before the first screen opened"))
        + $" frames_drawn={redraw.Drawn} frames_skipped={redraw.Skipped} pictures_drawn={scenes?.Drawn ?? 0}";

    /// <summary>True when the run ended before a screenshot it was asked for was taken.</summary>
    public bool Screenshot_missing => (options.ScreenshotPath != null && !shotTaken) || pendingShot != null;

    /// <summary>
    /// Closes the window at the start of the next frame, as its close button would, but without asking: the system
    /// wants the game to end. Safe from any thread.
    /// </summary>
    public void Request_close() => closeRequested = true;

    /// <summary>
    /// Every way out (the close button, a signal, the menu, a scripted end) saves a game on show as the menu's quit
    /// does and waits until the save and the preferences are on the disk. The close button, when the save fails,
    /// first warns what would be lost and leaves the window open; closing again goes.
    /// </summary>
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (screen != null && !screen.Scene.Closing(may_ask: !closeRequested && !scripted))
        {
            args.Cancel = true;
            return;
        }
        Remember_window();
        // Preference writes that failed during play get one more try on the way out.
        preferences?.Flush();
        base.OnExiting(sender, args);
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        // The game's own keyboard focus answers every key; left on, the widgets' own focus would press a button
        // behind a pop-up on Space, or walk controls the game's focus does not show.
        MyraEnvironment.DownKeysGetter = _ => { };
        MyraEnvironment.MouseInfoGetter = () => mouseInfo;
        fonts = Fonts.Load(fontFiles);
        sound = Sound.Open(log);
        preferences = new JsonPreferenceStore(options.ConfigDir, log, writer);
        screens = new Screens(log);
        platform = DesktopServices.Build(options, preferences, writer, clock, screens, sound.Music, sound.Click, log);
        // Left to itself the desktop makes typed characters from the keyboard state it polls once a frame, and
        // loses a key pressed and released between two frames; the window's text events lose none.
        desktop = new Myra.Graphics2D.UI.Desktop { HasExternalTextInput = true };
        Window.ClientSizeChanged += On_client_size_changed;
        Window.KeyDown += On_key_down;
        Window.KeyUp += On_key_up;
        Window.TextInput += On_text_input;
        Window_events.Watch();
        // Here, not at construction: the window library replaces its first window when the device is made.
        Sdl_window.Set_minimum_size(Window.Handle, Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height);
        Restore_window();
        if (options.Fullscreen || remembered?.Fullscreen == true) Toggle_fullscreen();
        Open_screen(ScreenNames.Title, build_view: !options.Tutorial && !options.NewGame);
        // Skipping the title screen presses its button before the first frame: the same repairs, the same writes.
        if (options.Tutorial) title!.Tutorial();
        else if (options.NewGame) title!.Start_game();
        if (screens.Take_new_screen() is { } next) Open_screen(next);
    }

    protected override void UnloadContent()
    {
        shotTarget?.Dispose();
        view?.Dispose();
        scenes?.Dispose();
        titleView?.Dispose();
        sound?.Dispose();
        fonts?.Dispose();
        base.UnloadContent();
    }

    protected override void Update(GameTime gameTime)
    {
        pacer?.Wait();
        int changes = Changes.Count;
        measuring = meter != null && !meter.Full && idleSince > 0 && updates - idleSince >= Warm_up_frames;
        if (measuring) meter!.Begin();
        updates++;
        if (screens!.Quit_wanted || closeRequested)
        {
            Exit();
            return;
        }
        if (screens.Take_new_screen() is { } next) Open_screen(next);
        if (sizeChanged && !Keep_minimum_size()) Rebuild_view();

        bool clicking = Read_mouse();
        // Measured frames are idle: no input at all.
        if (meter == null)
        {
            Mouse_drops_focus();
            // The widgets take a click while the frame is drawn, after this: keys that came in the same frame as a
            // press or its release wait for the next one, so an Escape typed after a click cannot uncover a button
            // for that click to land on (a slow frame can hold both).
            if (!clicking) Keyboard_shortcuts();
        }
        else keyPresses.Clear();
        // The first frame only draws; the presses start with the second.
        // A screenshot line holds the script until its picture is taken.
        if (updates > 1 && !script.Done && pendingShot == null) Start_shot(screen != null ? script.Step(screen) : script.Step(title!));
        if (script.Done && pendingShot == null && idleSince < 0 && updates > 1) idleSince = updates;

        screen?.Update();
        title?.Keys.Focus.Update();
        // The interface scale applies while the settings card is open.
        if (title != null && Ui_scale_now() != shownScale) Rebuild_view();
        view?.Refresh();
        titleView?.Refresh();
        Skip_drawing_unless_changed(changes);
        base.Update(gameTime);
    }

    /// <summary>
    /// Draws the frame only when the picture may have moved since the last one drawn: a widget changed, the focus
    /// moved, something animates, the player gave input or the window was shown again. Runs that end by
    /// themselves, and a script still pressing or capturing, draw every frame.
    /// </summary>
    private void Skip_drawing_unless_changed(int changesBefore)
    {
        var focus = screen?.Keys.Focus ?? title?.Keys.Focus;
        int focusVersion = focus?.Version ?? 0;
        bool focusMoved = focusVersion != focusSeen;
        focusSeen = focusVersion;
        changedThisFrame = Changes.Count != changesBefore;
        if (changedThisFrame || focusMoved || view?.Animating == true || Window_events.Take()) redraw.Need();
        bool forced = scripted || !script.Done || pendingShot != null;
        if (redraw.Take(forced)) return;
        SuppressDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        bool limitReached = options.Frames is int limit && draws + 1 >= limit;
        bool scriptFinished = idleSince > 0 && updates > idleSince;
        bool finalShot = options.ScreenshotPath != null && !shotTaken && (scriptFinished || limitReached);
        string? capture = finalShot ? options.ScreenshotPath : Shot_due() ? pendingShot : null;
        if (capture != null) Draw_and_capture(capture);
        else
        {
            GraphicsDevice.Clear(Palette.Background);
            desktop!.Render();
        }
        draws++;
        if (finalShot) shotTaken = true;
        else if (capture != null) pendingShot = null;
        if (measuring) meter!.End();

        if (Finished(limitReached, scriptFinished)) Exit();
        base.Draw(gameTime);
    }

    private bool Finished(bool limitReached, bool scriptFinished)
    {
        if (pendingShot != null) return false;
        if (limitReached) return true;
        if (meter != null)
        {
            if (!meter.Full) return false;
            Console.Out.WriteLine(meter.Summary());
            Console.Out.Flush();
            return true;
        }
        return options.Frames == null && options.ScreenshotPath != null && shotTaken;
    }

    /// <summary>
    /// Opens a fresh screen of the given name; the one on show is dropped with its view. The title screen runs its
    /// start-up repairs each time it opens, also when a game returns to it.
    /// </summary>
    private void Open_screen(string name, bool build_view = true)
    {
        if (name == ScreenNames.Title)
        {
            screen = null;
            title = Start_scene_man.Open(platform!);
        }
        else
        {
            title = null;
            screen = Gameplay_screen.Open(platform!);
        }
        if (build_view) Rebuild_view();
        redraw.Need();
    }

    /// <summary>
    /// The time from the start of the process to the first frame on the screen, for <c>--time-to-first-frame</c>.
    /// Presenting happens here, after drawing, so the figure includes it.
    /// </summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        if (!options.TimeToFirstFrame || firstFrameTimed) return;
        firstFrameTimed = true;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var elapsed = DateTime.Now - process.StartTime;
        Console.Out.WriteLine($"time_to_first_frame_ms={elapsed.TotalMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture)}");
        Console.Out.Flush();
        Exit();
    }

    private void Rebuild_view()
    {
        sizeChanged = false;
        redraw.Need();
        var pp = GraphicsDevice.PresentationParameters;
        view?.Dispose();
        view = null;
        titleView?.Dispose();
        titleView = null;
        // No widget of the old view draws any more: the glyph caches may be emptied now.
        fonts!.Trim();
        shownScale = Ui_scale_now();
        float uiScale = shownScale / 100f;
        if (screen != null)
        {
            scenes ??= new Scene_store(GraphicsDevice);
            view = new GameplayView(screen, fonts!, GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, clock, scenes, uiScale);
            desktop!.Root = view.Root;
        }
        else
        {
            titleView = new TitleView(title!, fonts!, GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, uiScale);
            desktop!.Root = titleView.Root;
        }
    }

    private void On_client_size_changed(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        sizeChanged = true;
    }

    /// <summary>
    /// Keys come from the window's key events rather than from polling, so a tap shorter than a frame still counts;
    /// a key held down counts once, not at the keyboard's repeat rate.
    /// </summary>
    private void On_key_down(object? sender, InputKeyEventArgs e)
    {
        redraw.Need();
        if (!held.Add(e.Key)) return;
        bool alt = held.Contains(Keys.LeftAlt) || held.Contains(Keys.RightAlt);
        bool shift = held.Contains(Keys.LeftShift) || held.Contains(Keys.RightShift);
        keyPresses.Enqueue((e.Key, alt, shift));
    }

    private void On_key_up(object? sender, InputKeyEventArgs e)
    {
        redraw.Need();
        held.Remove(e.Key);
    }

    /// <summary>A typed character for the text field with the keyboard; Backspace, Enter and the like are keys, not text.</summary>
    private void On_text_input(object? sender, TextInputEventArgs e)
    {
        redraw.Need();
        if (!char.IsControl(e.Character)) desktop?.OnChar(e.Character);
    }

    private void Keyboard_shortcuts()
    {
        while (keyPresses.TryDequeue(out var press))
        {
            var (key, alt, shift) = press;
            // A run of several weeks stops at any key, which then does nothing else.
            if (screen != null && screen.advance.Interrupt()) continue;
            // A text field with the keyboard keeps the keys it types with, Space and the digits among them.
            if (Widget_kit.Text_field_takes(desktop!, key)) continue;
            if (key == Keys.F11 || (alt && key == Keys.Enter)) Toggle_fullscreen();
            else if (Focus_key_of(key, shift) is { } move) (screen != null ? screen.Keys.Focus : title!.Keys.Focus).Key(move);
            else if (title != null)
            {
                if (key == Keys.Enter) title.Keys.Enter_key();
                else if (key == Keys.Space) title.Keys.Space_key();
                else if (key == Keys.Escape) title.Keys.Escape_key();
            }
            else if (key == Keys.Space && shift) screen!.Keys.Advance_key();
            else if (key == Keys.Space || key == Keys.Enter) screen!.Keys.Press_key();
            else if (key == Keys.Escape) screen!.Keys.Escape_key();
        }
    }

    private static Focus_key? Focus_key_of(Keys key, bool shift) => key switch
    {
        Keys.Tab => shift ? Focus_key.Previous : Focus_key.Next,
        Keys.Up => Focus_key.Up,
        Keys.Down => Focus_key.Down,
        Keys.Left => Focus_key.Left,
        Keys.Right => Focus_key.Right,
        Keys.PageUp => Focus_key.Page_up,
        Keys.PageDown => Focus_key.Page_down,
        Keys.Home => Focus_key.Home,
        Keys.End => Focus_key.End,
        _ => null,
    };

    /// <summary>
    /// The mouse as the widgets see it in the next frame drawn (they read it once a frame). The first frame after a
    /// press shows the button down where it went down: on a busy machine the press and the release of a click can
    /// both fall between two frames, and a press followed by a quick drag would otherwise begin where the pointer
    /// had got to by the frame.
    /// </summary>
    /// <summary>Takes the frame's mouse for the widgets; true while a left press or its release is in it.</summary>
    private bool Read_mouse()
    {
        var state = Mouse.GetState();
        bool pressed = Window_events.Take_left_press(out var pressed_at);
        var info = new Myra.Graphics2D.UI.MouseInfo
        {
            Position = pressed ? pressed_at : state.Position,
            IsLeftButtonDown = state.LeftButton == ButtonState.Pressed || pressed,
            IsMiddleButtonDown = state.MiddleButton == ButtonState.Pressed,
            IsRightButtonDown = state.RightButton == ButtonState.Pressed,
            Wheel = state.ScrollWheelValue,
        };
        // Drawn, since the widgets take their input while the frame is drawn; the frame after a press draws too,
        // for the release or the move.
        if (info.Position != mouseInfo.Position || info.IsLeftButtonDown != mouseInfo.IsLeftButtonDown
            || info.IsMiddleButtonDown != mouseInfo.IsMiddleButtonDown || info.IsRightButtonDown != mouseInfo.IsRightButtonDown
            || info.Wheel != mouseInfo.Wheel) redraw.Need();
        bool clicking = info.IsLeftButtonDown != mouseInfo.IsLeftButtonDown || pressed;
        mouseInfo = info;
        return clicking;
    }

    /// <summary>
    /// A mouse that moves or presses a button hides the keyboard focus: the player has picked up the mouse. Any
    /// change of the mouse is drawn, since the widgets take their input while the frame is drawn.
    /// </summary>
    private void Mouse_drops_focus()
    {
        var mouse = Mouse.GetState();
        if (mouse != lastMouse) redraw.Need();
        lastMouse = mouse;
        var at = mouse.Position;
        bool pressed = mouseInfo.IsLeftButtonDown || mouse.RightButton == ButtonState.Pressed
            || mouse.MiddleButton == ButtonState.Pressed;
        bool moved = mouseSeen && at != mousePosition;
        mousePosition = at;
        mouseSeen = true;
        if (!moved && !pressed) return;
        screen?.Keys.Focus.Drop();
        title?.Keys.Focus.Drop();
    }

    // ---- Window size --------------------------------------------------------------------------------------

    /// <summary>The interface scale in percent: the command line's, else the title screen's setting, else the stored one.</summary>
    private int Ui_scale_now() => options.UiScale ?? title?.Ui_scale_percent ?? Ui_scale.Read(preferences!);

    /// <summary>The window where it was when it last closed, when that place is still on a screen.</summary>
    private void Restore_window()
    {
        if (remembered is not { } place) return;
        var screenBounds = Sdl_window.Display(Window.Handle);
        var at = new Point(place.X, place.Y);
        if (screenBounds is { } s && !s.Intersects(new Rectangle(at.X, at.Y, Math.Max(1, graphics.PreferredBackBufferWidth), Math.Max(1, graphics.PreferredBackBufferHeight)))) return;
        Window.Position = at;
        windowed = new Rectangle(at.X, at.Y, graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
    }

    /// <summary>Stores the window's place for the next run: the windowed place, and whether it filled the screen.</summary>
    private void Remember_window()
    {
        Rectangle place;
        if (fullscreen) place = windowed ?? new Rectangle(0, 0, windowedSize.X, windowedSize.Y);
        else
        {
            var bounds = Window.ClientBounds;
            if (bounds.Width <= 0 || bounds.Height <= 0) return;
            place = new Rectangle(Window.Position.X, Window.Position.Y, bounds.Width, bounds.Height);
        }
        Window_memory.Save(options.ConfigDir, new Window_place(place.X, place.Y, place.Width, place.Height, fullscreen), log);
    }

    /// <summary>The asked-for size, shrunk to the free part of a smaller screen, and never under the minimum.</summary>
    private (int Width, int Height) Opening_size()
    {
        var usable = Sdl_window.Usable(Window.Handle);
        var (w, h) = remembered is { } place ? (place.Width, place.Height) : (options.WindowWidth, options.WindowHeight);
        return Window_size.Fit(w, h, usable is { } u ? (u.Width, u.Height) : null,
            Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height);
    }

    /// <summary>
    /// A window made smaller than every panel fits is set back to the minimum. A window manager keeps to the
    /// minimum it was told; without one nothing does, so the game does it. True when the window was resized.
    /// </summary>
    private bool Keep_minimum_size()
    {
        // The frame after a correction draws at the corrected size, whatever the window manager made of it.
        if (resizedToMinimum || fullscreen)
        {
            resizedToMinimum = false;
            return false;
        }
        var bounds = Window.ClientBounds;
        var (width, height) = Window_size.At_least(bounds.Width, bounds.Height, Canvas_scaler.Min_window_width, Canvas_scaler.Min_window_height);
        if (bounds.Width <= 0 || (width == bounds.Width && height == bounds.Height)) return false;
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
        resizedToMinimum = true;
        return true;
    }

    /// <summary>
    /// Fullscreen is a borderless window over the whole screen, placed and sized by the game itself, so it fills
    /// the screen whether or not a window manager takes part; F11 again goes back to the last windowed place.
    /// </summary>
    private void Toggle_fullscreen()
    {
        if (!fullscreen)
        {
            var bounds = Window.ClientBounds;
            if (bounds.Width > 0 && bounds.Height > 0) windowed = bounds;
            var screenBounds = Sdl_window.Display(Window.Handle) ?? new Rectangle(0, 0,
                GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Width, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);
            Place_window(screenBounds, borderless: true);
        }
        else
        {
            var back = windowed ?? new Rectangle(Window.ClientBounds.X, Window.ClientBounds.Y, windowedSize.X, windowedSize.Y);
            Place_window(back, borderless: false);
        }
        fullscreen = !fullscreen;
        sizeChanged = true;
    }

    private void Place_window(Rectangle where, bool borderless)
    {
        Window.IsBorderless = borderless;
        graphics.PreferredBackBufferWidth = where.Width;
        graphics.PreferredBackBufferHeight = where.Height;
        graphics.ApplyChanges();
        Window.Position = where.Location;
    }

    /// <summary>Frames a screenshot line waits at most for the screen to settle (an animation never does).</summary>
    private const int Shot_settle_frames = 8;

    private void Start_shot(string? path)
    {
        if (path == null) return;
        pendingShot = path;
        shotFrames = 0;
    }

    /// <summary>
    /// A screenshot line's picture is the first frame after it in which nothing changed any more, so a press
    /// whose layout takes more than one frame to settle is captured finished, without a wait line.
    /// </summary>
    private bool Shot_due()
    {
        if (pendingShot == null) return false;
        shotFrames++;
        return !changedThisFrame || shotFrames >= Shot_settle_frames;
    }

    /// <summary>
    /// Draws the frame into a picture of the window's size, saves it, and shows it. The window's own back buffer
    /// is not read: until the window system has given the window its full size it holds only part of the frame.
    /// </summary>
    private void Draw_and_capture(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int width = pp.BackBufferWidth, height = pp.BackBufferHeight;
        if (shotTarget == null || shotTarget.Width != width || shotTarget.Height != height)
        {
            shotTarget?.Dispose();
            shotTarget = new RenderTarget2D(GraphicsDevice, width, height);
        }
        GraphicsDevice.SetRenderTarget(shotTarget);
        GraphicsDevice.Clear(Palette.Background);
        desktop!.Render();
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new Color[width * height];
        shotTarget.GetData(pixels);
        // Saved before the visible frame is drawn: a failure leaves the frame with no drawing still on its way to
        // the software rasteriser, whose threads deadlock when the window is torn down in the middle of a frame.
        try
        {
            Png.Save(path, pixels, width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ScriptException($"screenshot: cannot write {path} ({e.Message})");
        }
        GraphicsDevice.Clear(Palette.Background);
        desktop.RenderVisual();
    }
}
