using Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Desktop.Input;

/// <summary>
/// The window's mouse, touches and keyboard, reported to the engine each frame. The mouse is pointer 0 (held
/// while the left button is down); real touches are pointers 1 and up, and while any is down the mouse is not
/// reported, since the system also turns the first touch into mouse input. Screen points have y up.
/// </summary>
internal sealed class DesktopInputSource : IInputSource
{
    private readonly Microsoft.Xna.Framework.Game game;

    public DesktopInputSource(Microsoft.Xna.Framework.Game game) { this.game = game; }

    // The wheel's running totals at the last poll; null before the first.
    private int? lastWheel, lastSideWheel;
    /// <summary>Wheel units in one notch.</summary>
    private const float WheelNotch = 120f;

    public void Poll(InputState input)
    {
        int height = game.GraphicsDevice.PresentationParameters.BackBufferHeight;
        bool touched = false;
        if (TouchPanel.GetCapabilities().IsConnected)
        {
            foreach (TouchLocation t in TouchPanel.GetState())
            {
                if (t.State == TouchLocationState.Invalid) continue;
                bool down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
                input.ReportPointer(1 + (t.Id & 0xFFFF), new Engine.Vector2(t.Position.X, height - t.Position.Y), down);
                touched |= down;
            }
        }
        if (!touched)
        {
            MouseState m = Mouse.GetState(game.Window);
            input.ReportPointer(0, new Engine.Vector2(m.X, height - m.Y), m.LeftButton == ButtonState.Pressed);
            ReportWheel(input, m);
        }
        KeyboardState k = Keyboard.GetState();
        foreach (var (key, code) in KeyMap.Pairs) input.ReportKey(code, k.IsKeyDown(key));
    }

    // The wheel as notches since the last poll (y up away from the player, x to the right).
    private void ReportWheel(InputState input, MouseState m)
    {
        int wheel = m.ScrollWheelValue, side = m.HorizontalScrollWheelValue;
        if (lastWheel is int w && lastSideWheel is int h && (wheel != w || side != h))
            input.Scroll(new Engine.Vector2((side - h) / WheelNotch, (wheel - w) / WheelNotch));
        lastWheel = wheel;
        lastSideWheel = side;
    }
}
