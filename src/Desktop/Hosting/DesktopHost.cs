using Desktop.Audio;
using Desktop.Input;
using Desktop.Rendering;
using Engine;
using Engine.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Debug = Engine.Debug;

namespace Desktop.Hosting;

/// <summary>
/// The game in a window: a world stepped once per MonoGame update with the real frame time (or exactly 1/60 s
/// per frame when a frame count is given, so scripted runs repeat), its draw list drawn each frame, the window's
/// input (or a script's) fed to the engine, focus changes told as pauses and closing told as quitting.
/// </summary>
internal sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    private const float ScriptedFrameSeconds = 1f / 60f;
    /// <summary>A screen that shows no change is still redrawn this often.</summary>
    private const double StillRedrawSeconds = 0.25;

    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly DrawList drawList = new();
    private readonly FrameCollector collector = new();
    private DrawListRenderer renderer;
    private DesktopAudioBackend audio;
    private readonly InputScript script;
    private readonly WorldStart start;
    private int framesStepped;
    private bool paused, quitTold, screenshotNext;
    // The scene changed since the last drawn frame: the old scene's pictures leave the card, and the next frame
    // uploads all of its own (as do the first frame and a screenshot's).
    private bool sceneChanged = true;
    // Once a new scene's first frame is shown, the pixels let go on its upload and the old scene's are collected
    // and their memory given back, behind the switch rather than in some later frame of play.
    private bool trimAfterShown;
    private WindowPlacement placement;
    private int framesDrawn;
    private readonly FramePacer pacer = new();
    private readonly System.Diagnostics.Stopwatch sinceShown = new();
    private ScreenDamage damage;
    /// <summary>What the frames since the last drawn one changed on the screen.</summary>
    private Damage pending = Damage.All;
    private readonly RunFigures runFigures;
    private readonly StartMarks startMarks = new();

    /// <summary>Makes the window; <paramref name="script"/>, when given, replaces the window's input; the world
    /// comes from <paramref name="start"/> (by default made when the graphics device is there).</summary>
    public DesktopHost(DesktopOptions options, InputScript script = null, WorldStart start = null)
    {
        this.options = options;
        this.script = script;
        this.start = start ?? WorldStart.WhenTaken(options);
        startMarks.Mark("window");
        if (options.seconds is double seconds) runFigures = new RunFigures(seconds);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.width,
            PreferredBackBufferHeight = options.height,
            SynchronizeWithVerticalRetrace = RealTime,
            HardwareModeSwitch = false,
        };
        // Every frame covers the whole window with the kept canvas, so clearing the window first is wasted work.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Whisker Tiles";
        Window.ClientSizeChanged += (_, _) => { FollowWindowSize(); placement?.Changed(); };
        // A scripted run steps on whatever the window manager does with the focus, so it repeats.
        if (options.frames is null && options.script is null)
        {
            Activated += (_, _) => SetPaused(false);
            Deactivated += (_, _) => SetPaused(true);
        }
        Exiting += (_, _) => TellQuit();
    }

    /// <summary>True when frames follow the clock (not a frame count or a script, which step exactly 1/60 s as fast as they can).</summary>
    private bool RealTime => options.frames is null && script is null;

    /// <summary>The running world (after start-up).</summary>
    public World World { get; private set; }

    /// <summary>0 when the run went well.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Draw calls of the last drawn frame.</summary>
    public int LastDrawCalls => renderer?.DrawCalls ?? 0;

    protected override void Initialize()
    {
        startMarks.Mark("graphics device");
        base.Initialize();
        World = start.Take(out bool firstSceneLoaded);
        startMarks.Mark("world taken");
        placement = new WindowPlacement(Window, graphics, options.width, options.height);
        placement.Restore(options.sizeGiven);
        FollowWindowSize();
        // The window was made at MonoGame's default size and resized since; one frame put up while it is still
        // hidden lets a software display take the new size, so the first frame shown is drawn whole.
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();

        renderer = new DrawListRenderer(GraphicsDevice);
        TextMeasure.Current = renderer.Fonts;
        damage = new ScreenDamage(renderer.Fonts);
        startMarks.Mark("renderer");
        // A scripted run takes no input from the window, so a stray pointer cannot disturb it.
        InputState.Current.Source = script is null ? new DesktopInputSource(this) : null;
        // Each scene change empties the atlas; the first scene (loaded already) counts as one.
        World.Scenes.sceneLoaded += _ => sceneChanged = true;
        if (!firstSceneLoaded) ExitCode = 1;
    }

    private void OpenAudio()
    {
        audio = new DesktopAudioBackend();
        Engine.Audio.Backend = audio;
    }

    private void FollowWindowSize()
    {
        if (GraphicsDevice is null) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0 &&
            (bounds.Width != graphics.PreferredBackBufferWidth || bounds.Height != graphics.PreferredBackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        if (World is null) return;
        World.App.screenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        World.App.screenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
    }

    protected override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        // The display's vertical sync may not hold the loop (a virtual display does not): keep to the game's rate,
        // from the first frame shown on (nothing waits before it).
        if (RealTime && framesDrawn > 0) pacer.Wait(World?.App.targetFrameRate ?? 60);
        if (World is null || ExitCode != 0) { Exit(); return; }
        // MonoGame runs one update before it shows the window and another before the first draw: the first frame
        // stepped is the first drawn, and start-up goes on behind it from the next frame.
        if (framesStepped == 1 && framesDrawn == 0) return;
        FollowWindowSize();
        // Opening the sound device waits until the first frame is on the screen; nothing sounds before it.
        if (audio is null && framesDrawn > 0) OpenAudio();
        framesStepped++;
        World.MakeCurrent();
        script?.Run(framesStepped, InputState.Current, GraphicsDevice.PresentationParameters.BackBufferHeight);
        float seconds = RealTime ? (float)gameTime.ElapsedGameTime.TotalSeconds : ScriptedFrameSeconds;
        World.Step(seconds);
        if (framesStepped == 1) startMarks.Mark("first step");
        HandleHostKeys();
        placement.SaveIfDue();
        if (World.App.quitRequested) Exit();
        base.Update(gameTime);

        collector.Collect(drawList);
        if (runFigures is not null)
        {
            runFigures.FrameStepped();
            if (runFigures.Done)
            {
                Console.WriteLine(runFigures.Report(World.ActiveScene?.name ?? "none", LastDrawCalls, renderer.Atlas.Describe()));
                Exit();
            }
        }
        if (!NeedsDrawing()) SuppressDraw();
    }

    /// <summary>
    /// False when the frame would put on the screen exactly what is there already (judged by comparing the draw
    /// list with the last one, <see cref="ScreenDamage"/>), so a still scene costs no drawing; otherwise the
    /// changed part is kept for <see cref="Draw"/>. Runs by frame count or script draw every frame; the screen is
    /// put up again a few times a second anyway, in case the window was covered.
    /// </summary>
    private bool NeedsDrawing()
    {
        int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        pending = pending.With(damage.Compare(drawList, w, h));
        bool still = !pending.Any && sinceShown.Elapsed.TotalSeconds < StillRedrawSeconds;
        if (!RealTime || !still || screenshotNext || ScreenCapture.Pending.Count > 0)
        {
            sinceShown.Restart();
            return true;
        }
        return false;
    }

    // The host's own keys, read from the engine's input (the window's keys, or a script's) of the frame just run.
    private void HandleHostKeys()
    {
        if (Engine.Input.GetKeyDown(KeyCode.F11))
        {
            placement.Toggle();
            FollowWindowSize();
        }
        if (Engine.Input.GetKeyDown(KeyCode.F12)) screenshotNext = true;
    }

    protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (World is null) return;
        World.MakeCurrent();
        int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        bool lastFrame = (options.frames ?? (script is null ? (int?)null : script.LastFrame + 2)) is int limit && framesDrawn + 1 >= limit;
        bool capture = screenshotNext || ScreenCapture.Pending.Count > 0 || (lastFrame && options.screenshot is not null);
        if (sceneChanged)
        {
            renderer.Atlas.Reset();
            AssetStore.Current.ReleasePixels();
            pending = Damage.All;
        }
        renderer.Render(drawList, w, h, pending, flush: sceneChanged || capture);
        // A picture still on its way to the card was left out: its place is drawn again next frame.
        pending = renderer.Atlas.Missed;
        trimAfterShown |= sceneChanged;
        sceneChanged = false;
        framesDrawn++;
        if (framesDrawn == 1) startMarks.Mark("drawn");

        foreach (string path in ScreenCapture.TakePending()) Screenshots.Save(GraphicsDevice, path);
        if (screenshotNext)
        {
            screenshotNext = false;
            Screenshots.Save(GraphicsDevice, Path.Combine(World.App.persistentDataPath, "screenshots", $"shot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
        if (lastFrame)
        {
            if (options.screenshot is not null && !Screenshots.Save(GraphicsDevice, Path.GetFullPath(options.screenshot))) ExitCode = 1;
            if (options.benchDraw) PrintDrawFigures();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (framesDrawn == 1) startMarks.Mark("presented");
        var pp = GraphicsDevice.PresentationParameters;
        runFigures?.FramePresented(renderer?.PixelsDrawn ?? 0, (long)pp.BackBufferWidth * pp.BackBufferHeight);
        // Told once the frame's own figures are taken, so the telling is not counted in them.
        if (framesDrawn == 1) Debug.Log($"First frame on the screen; seconds after the process start: {startMarks.Describe()}.");
        if (trimAfterShown)
        {
            trimAfterShown = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    private void PrintDrawFigures()
    {
        Console.WriteLine($"draw bench: {drawList.Count} draw items, {renderer.Quads} quads, {renderer.DrawCalls} draw calls in the last frame " +
                          $"(goal <= 10), {renderer.Atlas.PageCount} atlas page(s)");
    }

    private void SetPaused(bool value)
    {
        if (World is null || paused == value || quitTold) return;
        paused = value;
        Debug.Log(value ? "Window lost focus: the game is paused." : "Window has focus again: the game resumes.");
        World.NotifyPause(value);
    }

    private void TellQuit()
    {
        if (World is null || quitTold) return;
        quitTold = true;
        World.NotifyQuit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            TellQuit();
            if (World is not null && placement is not null)
            {
                World.MakeCurrent();
                placement.SaveIfDue(now: true);
            }
            World?.Dispose();
            audio?.Dispose();
            renderer?.Dispose();
        }
        base.Dispose(disposing);
    }
}
