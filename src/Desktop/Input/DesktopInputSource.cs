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
        }
        KeyboardState k = Keyboard.GetState();
        foreach (var (key, code) in KeyMap.Pairs) input.ReportKey(code, k.IsKeyDown(key));
    }
}
