/*
 * Reads the back buffer into memory, copies it to a temporary texture and encodes that to disk;
 * any exception on the way is logged and returned as false, so callers need no catch.
 */
using Escape.Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Escape.Desktop.Services;

/// <summary>Saves what the window shows (the back buffer, after drawing and before presenting) as a PNG file.</summary>
public static class BackBufferCapture
{
    public static bool SavePng(GraphicsDevice device, string path)
    {
        try
        {
            var pp = device.PresentationParameters;
            int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
            var pixels = new XnaColor[w * h];
            device.GetBackBufferData(pixels);
            // Blending can leave alpha below 255, which would make the PNG partly see-through.
            for (var i = 0; i < pixels.Length; i++)
                pixels[i].A = 255;
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            using var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            // Written beside the target and moved once the stream is closed, so a failed encode
            // never leaves a half-written picture under the requested name.
            var temp = path + ".tmp";
            using (var stream = File.Create(temp))
                texture.SaveAsPng(stream, w, h);
            File.Move(temp, path, overwrite: true);
            Log.Info($"Screenshot saved: {path} ({w}x{h})");
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Screenshot {path} could not be saved: {ex.Message}");
            return false;
        }
    }
}
