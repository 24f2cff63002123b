/*
 * Opens a MonoGame window that only clears itself to black, so that its figures show what the
 * window and the frame loop cost by themselves. Main reads the size and the optional statistics
 * path and runs the game; each Update then marks the start of a frame and counts it, and each Draw
 * marks its end. Without a path there is no FrameStats and those calls are skipped.
 */
using Escape.Desktop.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Bench.EmptyWindow;

/// <summary>
/// The yardstick for the window figures: an empty MonoGame window, cleared and presented every frame at the
/// game's pace. <c>empty-window --window 540x960 --stats PATH</c>.
/// </summary>
public sealed class EmptyGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameStats? _stats;
    private int _frame;

    public EmptyGame(int width, int height, string? statsPath)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        Window.Title = "Empty window";
        _stats = statsPath is null ? null : new FrameStats(statsPath);
    }

    protected override void Update(GameTime gameTime)
    {
        _stats?.FrameStarted();
        _frame++;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        _stats?.FrameEnded(_frame, shown: true, _frame, 0);
    }

    protected override void Dispose(bool disposing)
    {
        _stats?.Dispose();
        base.Dispose(disposing);
    }

    public static void Main(string[] args)
    {
        var (width, height) = (540, 960);
        string? stats = null;
        // Reads names and values in pairs; a last name without a value is dropped, and an unknown
        // pair is passed over.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // A value that does not split into exactly two parts keeps the default size, while a
            // part that is not a number makes int.Parse throw.
            if (args[i] == "--window" && args[i + 1].Split('x') is [var w, var h])
                (width, height) = (int.Parse(w), int.Parse(h));
            else if (args[i] == "--stats")
                stats = args[i + 1];
        }
        using var game = new EmptyGame(width, height, stats);
        game.Run();
    }
}
