using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Hosting;

/// <summary>
/// The window's size, place and full-screen state: F11 goes to full screen (the desktop's size, no mode switch)
/// and back to the window at the size and place it had. The windowed size and place and whether it was full screen
/// are kept in the settings store and come back on the next run (unless a size is given on the command line).
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "Window.Width", HeightKey = "Window.Height", XKey = "Window.X", YKey = "Window.Y";
    public const string FullScreenKey = "Window.FullScreen";
    /// <summary>Seconds after the last move or resize before it is written (a drag gives many).</summary>
    private const double SaveDelaySeconds = 1.0;
    private const int MinSize = 64;

    private readonly GameWindow window;
    private readonly GraphicsDeviceManager graphics;
    private Point windowedSize, windowedPosition;
    private bool switching, dirty;
    // A window manager may put a new window its frame's width off the place asked for. The offset is measured once,
    // while the window first shows, and the place is kept as one to ask for, so the window does not creep each run.
    private Point? placeWanted;
    private int placeFrames;
    private Point mapOffset;
    private bool offsetMeasured;
    /// <summary>Frames the place is watched after the window first shows (the window manager may act late).</summary>
    private const int PlaceWatchFrames = 45;
    private DateTime dirtySince;

    public WindowPlacement(GameWindow window, GraphicsDeviceManager graphics, int width, int height)
    {
        this.window = window;
        this.graphics = graphics;
        windowedSize = new Point(width, height);
        windowedPosition = window.Position;
    }

    public bool IsFullScreen => graphics.IsFullScreen;

    private static Point DesktopSize
    {
        get
        {
            DisplayMode mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Point(mode.Width, mode.Height);
        }
    }

    /// <summary>Puts back the last run's window (the world's settings store must be current).</summary>
    public void Restore(bool sizeGiven)
    {
        if (!sizeGiven && Prefs.HasKey(WidthKey))
        {
            Point desktop = DesktopSize;
            int w = Math.Clamp(Prefs.GetInt(WidthKey, windowedSize.X), MinSize, Math.Max(MinSize, desktop.X));
            int h = Math.Clamp(Prefs.GetInt(HeightKey, windowedSize.Y), MinSize, Math.Max(MinSize, desktop.Y));
            windowedSize = new Point(w, h);
            graphics.PreferredBackBufferWidth = w;
            graphics.PreferredBackBufferHeight = h;
            graphics.ApplyChanges();
            int x = Prefs.GetInt(XKey, int.MinValue), y = Prefs.GetInt(YKey, int.MinValue);
            // A place off the desktop (another monitor, gone now) is not used.
            if (x > -w / 2 && y >= 0 && x < desktop.X - 32 && y < desktop.Y - 32) window.Position = new Point(x, y);
        }
        windowedPosition = window.Position;
        placeWanted = windowedPosition;
        placeFrames = PlaceWatchFrames;
        if (!sizeGiven && Prefs.GetInt(FullScreenKey, 0) != 0) SetFullScreen(true);
        Debug.Log($"Window: {Describe()}.");
    }

    /// <summary>F11: full screen, or back to the window as it was.</summary>
    public void Toggle()
    {
        SetFullScreen(!IsFullScreen);
        Debug.Log($"Window: {Describe()}.");
        Save();
    }

    private void SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return;
        switching = true;
        if (on)
        {
            if (placeWanted is Point wanted) { placeFrames = 0; Nudge(wanted); }
            Remember();
            Point desktop = DesktopSize;
            graphics.PreferredBackBufferWidth = desktop.X;
            graphics.PreferredBackBufferHeight = desktop.Y;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            window.Position = windowedPosition;
        }
        switching = false;
    }

    /// <summary>The window was moved or resized: remember it while windowed, and write it a moment later.</summary>
    public void Changed()
    {
        if (switching || IsFullScreen || placeWanted is not null) return;
        Remember();
        dirty = true;
        dirtySince = DateTime.UtcNow;
    }

    /// <summary>Writes a change once the window has been still for a moment (or at once with <paramref name="now"/>).</summary>
    public void SaveIfDue(bool now = false)
    {
        if (placeWanted is Point wanted) Nudge(wanted);
        else if (!IsFullScreen && !switching)
        {
            Point at = window.Position;
            if (at != windowedPosition) Changed();
        }
        if (dirty && (now || (DateTime.UtcNow - dirtySince).TotalSeconds >= SaveDelaySeconds)) Save();
    }

    private void Nudge(Point wanted)
    {
        if (placeFrames-- > 0 && !IsFullScreen) return;
        Point actual = window.Position;
        placeWanted = null;
        if (IsFullScreen || offsetMeasured) return;
        offsetMeasured = true;
        mapOffset = new Point(actual.X - wanted.X, actual.Y - wanted.Y);
        windowedPosition = actual;
        Debug.Log($"Window: shown at {actual.X},{actual.Y}.");
    }

    private void Remember()
    {
        Rectangle bounds = window.ClientBounds;
        if (bounds.Width >= MinSize && bounds.Height >= MinSize) windowedSize = new Point(bounds.Width, bounds.Height);
        windowedPosition = window.Position;
    }

    private void Save()
    {
        dirty = false;
        Prefs.SetInt(WidthKey, windowedSize.X);
        Prefs.SetInt(HeightKey, windowedSize.Y);
        Prefs.SetInt(XKey, windowedPosition.X - mapOffset.X);
        Prefs.SetInt(YKey, windowedPosition.Y - mapOffset.Y);
        Prefs.SetInt(FullScreenKey, IsFullScreen ? 1 : 0);
        Prefs.Save();
    }

    private string Describe() => IsFullScreen
        ? $"full screen {graphics.PreferredBackBufferWidth}x{graphics.PreferredBackBufferHeight} (from windowed {windowedSize.X}x{windowedSize.Y} at {windowedPosition.X},{windowedPosition.Y})"
        : $"windowed {windowedSize.X}x{windowedSize.Y} at {windowedPosition.X},{windowedPosition.Y}";
}
