using Escape.Engine.Diagnostics;
using FontStashSharp;

namespace Escape.Desktop.Fonts;

/// <summary>
/// The game's one typeface: a Japanese-capable system font with a Latin font behind it for missing glyphs.
/// Fonts are rasterised per whole pixel size, so text stays sharp at any window scale.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSystem _system;
    private readonly Dictionary<int, DynamicSpriteFont> _fonts = new();

    private FontLibrary(FontSystem system, IReadOnlyList<string> files)
    {
        _system = system;
        Files = files;
    }

    /// <summary>The font files in use, main one first.</summary>
    public IReadOnlyList<string> Files { get; }

    public bool HasFont => Files.Count > 0;

    public static FontLibrary Create()
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048, PremultiplyAlpha = true })
        {
            DefaultCharacter = 0x25A1, // a white square where no font has the glyph
        };
        var files = new List<string>();
        var japanese = FontLocator.FindJapanese();
        if (japanese is not null && TryAdd(system, japanese))
            files.Add(japanese);
        else
            Log.Warning("No font covering Japanese was found (install fonts-noto-cjk); Japanese text will show as boxes.");
        var latin = FontLocator.FindLatin();
        if (latin is not null && latin != japanese && TryAdd(system, latin))
            files.Add(latin);
        if (files.Count == 0)
            Log.Error("No usable font was found on this machine; text will not be drawn.");
        else
            Log.Info($"Fonts: {string.Join(", ", files)}");
        return new FontLibrary(system, files);
    }

    private static bool TryAdd(FontSystem system, string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var face = FontCollection.ExtractFace(data, 0, out var problem);
            if (face is null)
            {
                Log.Warning($"Font {path} cannot be read: {problem}.");
                return false;
            }
            system.AddFont(face);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"Font {path} cannot be loaded: {ex.Message}.");
            return false;
        }
    }

    /// <summary>The font at a pixel size, rounded to a whole pixel; null when the machine has no font.</summary>
    public DynamicSpriteFont? Get(float pixelSize)
    {
        if (!HasFont)
            return null;
        var size = Math.Clamp((int)MathF.Round(pixelSize), 1, 512);
        if (!_fonts.TryGetValue(size, out var font))
            _fonts[size] = font = _system.GetFont(size);
        return font;
    }

    public void Dispose() => _system.Dispose();
}
