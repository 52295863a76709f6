/*
 * Pairs MonoGame keys with engine key codes in one array, built once when the type is initialised.
 * Keys with names of their own are listed by hand; digits, letters and function keys are added by
 * counting.
 */
using Engine;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Input;

/// <summary>The MonoGame key behind each engine key code the game reads.</summary>
internal static class KeyMap
{
    public static readonly (Keys key, KeyCode code)[] Pairs = Build();

    private static (Keys, KeyCode)[] Build()
    {
        var pairs = new List<(Keys, KeyCode)>
        {
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Enter, KeyCode.Return),
            (Keys.Escape, KeyCode.Escape), (Keys.Space, KeyCode.Space), (Keys.Delete, KeyCode.Delete),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Right, KeyCode.RightArrow), (Keys.Left, KeyCode.LeftArrow),
            (Keys.RightShift, KeyCode.RightShift), (Keys.LeftShift, KeyCode.LeftShift),
            (Keys.RightControl, KeyCode.RightControl), (Keys.LeftControl, KeyCode.LeftControl),
            (Keys.RightAlt, KeyCode.RightAlt), (Keys.LeftAlt, KeyCode.LeftAlt),
        };
        // Adding i to both enums works only while each numbers its range consecutively in the same
        // order: i = 3 pairs D3 with Alpha3.
        for (int i = 0; i < 10; i++) pairs.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 26; i++) pairs.Add((Keys.A + i, KeyCode.A + i));
        // The last step, i = 11, pairs F12 with F12.
        for (int i = 0; i < 12; i++) pairs.Add((Keys.F1 + i, KeyCode.F1 + i));
        return pairs.ToArray();
    }
}
