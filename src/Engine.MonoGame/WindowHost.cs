/*
 * Hosts one runtime in the MonoGame loop. The constructor only sets up what needs no graphics
 * device; Initialize then builds fonts, renderer and sound, in that order. In each Update the
 * window size and input are refreshed before the runtime steps, sound and rumble follow, and Draw
 * and EndDraw paint and present the result. Resizing by the user and the fullscreen toggle both
 * change the back buffer, share applyingSize, and finish by writing the new size to the runtime's
 * screen.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using FrameTime = Microsoft.Xna.Framework.GameTime;

namespace EmberIsles.Engine.MonoGame;

/// <summary>
/// The desktop window: owns the MonoGame loop for one runtime at a fixed 60 frames a second, feeds it the
/// keyboard, mouse, touch and gamepad, draws its draw list, keeps <see cref="Runtime.Screen"/> current, and
/// toggles borderless fullscreen on F11 or Alt+Enter.
/// </summary>
public sealed class WindowHost : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly FrameStepper stepper;
    private readonly HardwareInput hardware = new();
    private readonly GamepadRumble rumble = new();
    /// <summary>
    /// Keyed by the stepper's frame count; one frame may be saved to several paths.
    /// </summary>
    private readonly Dictionary<long, List<string>> screenshotsByFrame = new();
    private FrameRenderer? renderer;
    private FontLibrary? fonts;
    private IHostAudio? audio;
    /// <summary>
    /// Size restored on leaving fullscreen, captured afresh each time fullscreen is entered.
    /// </summary>
    private Point windowedSize;
    private bool fullScreenKeyWasDown;
    /// <summary>
    /// True while this class itself applies a new size, so that a ClientSizeChanged raised by
    /// ApplyChanges does not start a second resize inside the first.
    /// </summary>
    private bool applyingSize;

    private readonly FrameTimings timings;

    public WindowHost(Runtime runtime, HostOptions options)
    {
        Runtime = runtime;
        this.options = options;
        stepper = new FrameStepper(runtime, options);
        timings = options.Timings;
        runtime.Rumble = rumble;
        windowedSize = new Point(options.WindowWidth, options.WindowHeight);
        foreach (ScreenshotRequest request in options.Screenshots)
        {
            // Requests for frames 10, 10 and 25 give two entries: 10 with two paths in request
            // order, and 25 with one.
            if (!screenshotsByFrame.TryGetValue(request.Frame, out List<string>? paths))
                screenshotsByFrame[request.Frame] = paths = new List<string>();
            paths.Add(request.Path);
        }

        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            GraphicsProfile = GraphicsProfile.HiDef, // atlases may be larger than the low profile allows
            SynchronizeWithVerticalRetrace = options.FixedStep,
            HardwareModeSwitch = false,              // fullscreen is a borderless window at desktop size
            PreferMultiSampling = false,
            // Everything is drawn back to front in sorted order: a depth buffer would only be cleared every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // The same option governs vertical sync and the fixed step. When it is off, updates run as
        // fast as the loop allows and TargetElapsedTime no longer paces them.
        IsFixedTimeStep = options.FixedStep;
        TargetElapsedTime = TimeSpan.FromSeconds(HostOptions.FrameSeconds);
        IsMouseVisible = true;
    }

    public Runtime Runtime { get; }
    public long FramesRun => stepper.FramesRun;

    protected override void Initialize()
    {
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) => options.FocusChanged?.Invoke(true);
        Deactivated += (_, _) => options.FocusChanged?.Invoke(false);
        base.Initialize();

        // Null when no font could be loaded: the runtime then keeps the text measurer it had, and
        // the renderer skips text commands.
        fonts = FontLibrary.Load(options.FontDirectory);
        if (fonts is not null) Runtime.Rendering.TextMeasurer = new FontTextMeasurer(fonts);
        renderer = new FrameRenderer(GraphicsDevice, fonts);
        UpdateScreenInfo();
        OpenAudio();
    }

    private void OpenAudio()
    {
        if (options.Audio is null)
        {
            Log.Info("No sound output is wired; playing silently.");
            return;
        }
        try
        {
            // The field is set only when Open returns true, so after a refusal or an exception it
            // stays null and both Update and UnloadContent pass over sound.
            if (options.Audio.Open(Runtime)) audio = options.Audio;
        }
        catch (Exception error)
        {
            Log.Warning($"Sound output could not be opened ({error.Message}); playing silently.");
        }
    }

    protected override void Update(FrameTime gameTime)
    {
        timings.BeginFrame();
        KeyboardState keyboard = Keyboard.GetState();
        HandleFullScreenShortcut(keyboard);
        // Must come before the step, so that the frame is computed for the size the back buffer
        // has now.
        UpdateScreenInfo();
        hardware.Sample(Runtime.Input, options.Input, keyboard, IsActive);
        stepper.Step();
        audio?.Update(Runtime);
        rumble.Update((float)gameTime.ElapsedGameTime.TotalSeconds);

        // Drawn here rather than in Draw: a slow machine may run several updates before its next draw, and the
        // picture must show exactly the frame asked for.
        if (screenshotsByFrame.TryGetValue(stepper.FramesRun, out List<string>? paths))
        {
            timings.BeginAside();
            // The renderer exists here because Initialize runs before the first Update. Drawing
            // fills the back buffer, which Save then reads back.
            renderer!.Draw(Runtime);
            foreach (string path in paths) ScreenshotWriter.Save(GraphicsDevice, path);
            timings.EndAside();
        }
        // Exit only asks the loop to stop; the rest of this method still runs and closes the
        // timings.
        if (stepper.LimitReached) Exit();
        base.Update(gameTime);
        timings.EndUpdate();
        // The last frame is never drawn: it ends here, so closing the window and the device is not counted in it.
        if (stepper.LimitReached) timings.EndFrame();
    }

    protected override void Draw(FrameTime gameTime)
    {
        renderer?.Draw(Runtime);
        base.Draw(gameTime);
        timings.EndDraw();
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // presents the back buffer
        // Taken after the base call, so time spent waiting in the present, as for vertical sync,
        // counts towards it.
        timings.EndPresent();
        timings.EndFrame();
    }

    private void HandleFullScreenShortcut(KeyboardState keyboard)
    {
        // Without focus the remembered key state is left as it was, and the next focused update
        // compares against it.
        if (!IsActive) return;
        bool alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        bool down = keyboard.IsKeyDown(Keys.F11) || (alt && keyboard.IsKeyDown(Keys.Enter));
        // Only the change from up to down toggles: a key held for 30 updates switches once, and
        // pressing Alt+Enter while F11 is still held does nothing.
        if (down && !fullScreenKeyWasDown) ToggleFullScreen();
        fullScreenKeyWasDown = down;
    }

    public void ToggleFullScreen()
    {
        applyingSize = true;
        if (!graphics.IsFullScreen)
        {
            // Read before the preferred size is overwritten below. OnClientSizeChanged keeps that
            // size in step with the user's resizing, so a window opened at 1280x720 and dragged to
            // 1500x900 comes back at 1500x900.
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
            DisplayMode desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = desktop.Width;
            graphics.PreferredBackBufferHeight = desktop.Height;
            graphics.IsFullScreen = true;
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        graphics.ApplyChanges();
        applyingSize = false;
        UpdateScreenInfo();
        Log.Info(graphics.IsFullScreen ? "Fullscreen." : "Windowed.");
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (applyingSize || graphics.IsFullScreen) return;
        Rectangle client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return; // minimised
        // The back buffer already has this size, so the device need not be reconfigured.
        if (client.Width == graphics.PreferredBackBufferWidth && client.Height == graphics.PreferredBackBufferHeight) return;
        applyingSize = true;
        graphics.PreferredBackBufferWidth = client.Width;
        graphics.PreferredBackBufferHeight = client.Height;
        graphics.ApplyChanges();
        applyingSize = false;
        UpdateScreenInfo();
    }

    private void UpdateScreenInfo()
    {
        // Takes the size the device really has, not the preferred one, which may not have been
        // applied yet.
        PresentationParameters parameters = GraphicsDevice.PresentationParameters;
        ScreenInfo screen = Runtime.Screen;
        screen.Width = parameters.BackBufferWidth;
        screen.Height = parameters.BackBufferHeight;
        screen.FullScreen = graphics.IsFullScreen;
        // Touch positions are scaled to this size, which keeps them in the same pixels as the back
        // buffer.
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayWidth = screen.Width;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayHeight = screen.Height;
    }

    protected override void UnloadContent()
    {
        // Sound is cleared after disposal so that no later call reaches it, rumble stops before
        // the runtime lets go of it, and the renderer goes before the fonts it draws with.
        audio?.Dispose();
        audio = null;
        rumble.Stop();
        Runtime.Rumble = null;
        renderer?.Dispose();
        fonts?.Dispose();
        base.UnloadContent();
    }
}
