/*
 * Measures the cost of a bare window: the time from process start to the first finished frame,
 * then memory use after the requested run. Run blocks until EndDraw, which does the measuring,
 * calls Exit.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The same window the game opens (540 x 960, vertical sync, variable step), clearing it each frame and nothing
// else; after the given seconds it prints the same figures line as the game's --seconds run.
double seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) ? s : 3;
using var window = new EmptyWindow.Window(seconds);
window.Run();

namespace EmptyWindow
{
    internal sealed class Window : Game
    {
        private readonly double seconds;
        private readonly Stopwatch running = new();
        /// <summary>
        /// Negative means no frame has ended yet; EndDraw branches on this.
        /// </summary>
        private double firstFrame = -1;

        public Window(double seconds)
        {
            this.seconds = seconds;
            // The manager registers itself with the game, so the reference can be dropped, but it
            // must exist before Run.
            _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960, SynchronizeWithVerticalRetrace = true };
            IsFixedTimeStep = false;
        }

        protected override void Draw(GameTime gameTime)
        {
            GraphicsDevice.Clear(new Color(26, 26, 31));
            base.Draw(gameTime);
        }

        protected override void EndDraw()
        {
            // Presents the frame, so the first-frame time below includes presentation.
            base.EndDraw();
            if (firstFrame < 0)
            {
                using var self = Process.GetCurrentProcess();
                // StartTime is local time, hence Now and not UtcNow.
                firstFrame = (DateTime.Now - self.StartTime).TotalSeconds;
                // Startup is not counted in the run: 3 reports at the first frame ending 3 s or
                // more from here, zero or less at the second frame.
                running.Start();
            }
            else if (running.Elapsed.TotalSeconds >= seconds)
            {
                using var self = Process.GetCurrentProcess();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"run: scene empty window, first frame {firstFrame:0.000} s after start, resident {self.WorkingSet64 / 1048576.0:0} MB, " +
                    $"managed {GC.GetTotalMemory(false) / 1048576.0:0} MB"));
                Exit();
            }
        }
    }
}
