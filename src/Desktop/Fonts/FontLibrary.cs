using Escape.Engine.Diagnostics;
using FontStashSharp;

namespace Escape.Desktop.Fonts;

/// <summary>
/// The game's typeface: a Japanese-capable system font with a Latin font behind it for missing glyphs, in a
/// regular and (where the machine has one) a bold face. Fonts are rasterised per whole pixel size, so text
/// stays sharp at any window scale.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly FontSystem? _regular;
    private readonly FontSystem? _bold;
    private readonly Dictionary<(int Size, bool Bold), DynamicSpriteFont> _fonts = new();

    private FontLibrary(FontSystem? regular, FontSystem? bold, IReadOnlyList<string> files)
    {
        _regular = regular;
        _bold = bold;
        Files = files;
    }

    /// <summary>The font files in use, regular ones first.</summary>
    public IReadOnlyList<string> Files { get; }

    public bool HasFont => _regular is not null;

    public static FontLibrary Create()
    {
        var files = new List<string>();
        var japanese = FontLocator.FindJapanese();
        if (japanese is null)
            Log.Warning("No font covering Japanese was found (install fonts-noto-cjk); Japanese text shows as boxes.");
        var latin = FontLocator.FindLatin();
        var regular = Build(new[] { japanese, latin }, files);
        if (regular is null)
            Log.Error("No usable font was found on this machine; text will not be drawn.");
        var bold = regular is null ? null : Build(new[] { FontLocator.FindJapanese(bold: true), FontLocator.FindLatin(bold: true) }, files);
        if (files.Count > 0)
            Log.Debug($"Fonts: {string.Join(", ", files)}");
        return new FontLibrary(regular, bold, files);
    }

    private static FontSystem? Build(IEnumerable<string?> paths, List<string> used)
    {
        FontSystem? system = null;
        foreach (var path in paths.Distinct())
        {
            if (path is null)
                continue;
            if (Problem(path) is { } problem)
            {
                Log.Warning($"Font {path} cannot be read: {problem}.");
                continue;
            }
            // The faces are mapped from their files, not copied: a CJK collection is some twenty megabytes. The glyph
            // atlas is a quarter of FontStashSharp's usual page (1 MB, not 4, for each face in use); a text with more
            // glyphs than a page holds opens another.
            system ??= new FontSystem(new FontSystemSettings
            {
                TextureWidth = 512,
                TextureHeight = 512,
                PremultiplyAlpha = true,
                FontLoader = new MappedFontSource.Loader(),
            })
            {
                DefaultCharacter = 0x25A1, // a white square where no font has the glyph
            };
            try
            {
                system.AddFont(MappedFontSource.Loader.Reference(path));
                used.Add(path);
            }
            catch (Exception ex) when (ex is ArgumentException or InvalidDataException or IOException)
            {
                Log.Warning($"Font {path} cannot be loaded: {ex.Message}.");
            }
        }
        return system;
    }

    // Only the file's header is read: the face itself is left to the rasteriser, which maps the file.
    private static string? Problem(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var header = new byte[12];
            var read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            return FontCollection.FaceCount(header.AsSpan(0, read)) > 0 ? null : "not a font file";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    /// <summary>
    /// The font at a pixel size (rounded to a whole pixel); null when the machine has no font. Asked for bold
    /// without a bold face, it gives the regular one and says it should be emboldened.
    /// </summary>
    public DynamicSpriteFont? Get(float pixelSize, bool bold, out bool embolden)
    {
        embolden = bold && _bold is null;
        var system = bold && _bold is not null ? _bold : _regular;
        if (system is null)
            return null;
        var size = Math.Clamp((int)MathF.Round(pixelSize), 1, 512);
        var key = (size, system == _bold);
        if (!_fonts.TryGetValue(key, out var font))
            _fonts[key] = font = system.GetFont(size);
        return font;
    }

    public void Dispose()
    {
        _regular?.Dispose();
        _bold?.Dispose();
    }
}
