using System.Globalization;
using System.Text;
using Escape.Tools.HouseGen.House;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>What the scene generator needs drawn; every result is a complete SVG document.</summary>
public interface IViewArt
{
    /// <summary>A whole viewpoint picture, 1080 x 1440: the room's backdrop with the parts drawn at their boxes, in order.</summary>
    string Picture(string roomBackground, IReadOnlyList<Part> parts);

    /// <summary>
    /// One thing in a picture the size of its box (drawn at the origin), with the parts that belong to it drawn over it
    /// (their boxes relative to its top-left corner).
    /// </summary>
    string Thing(string kind, string state, float width, float height, IReadOnlyList<Part> inside);

    /// <summary>
    /// Pictures of an item (art name without ".svg" to document) for the art to add to content/art; empty when the
    /// art writes the item pictures itself.
    /// </summary>
    IReadOnlyDictionary<string, string> ItemPictures(ItemDef item);

    /// <summary>What could not be drawn as asked (an unknown kind or state), once each.</summary>
    IEnumerable<string> Problems => [];
}

/// <summary>
/// The stand-in art: plain rounded boxes in a colour per kind, labelled with the kind and state, on a two-tone
/// wall and floor, so that the stage can be built, walked and looked at before the real art exists.
/// </summary>
public sealed class PlainBoxArt : IViewArt
{
    private static readonly string[] Colours = ["#c9a27a", "#7fa89a", "#c7807a", "#9aa0c4", "#b7b36e", "#a98bb4", "#86a7c2", "#d1a05f"];

    public string Picture(string roomBackground, IReadOnlyList<Part> parts)
    {
        var svg = new PlainSvg(1080, 1440);
        svg.Rect(0, 0, 1080, 1440, "#f3e7d3");
        svg.Rect(0, 1040, 1080, 400, "#d8b98f");
        svg.Rect(0, 1030, 1080, 20, "#c4a27a");
        svg.Label(540, 90, roomBackground, 40, "#b59c80");
        foreach (var part in parts)
            svg.Thing(part.Kind, part.State, part.Box.X, part.Box.Y, part.Box.W, part.Box.H);
        return svg.ToString();
    }

    public string Thing(string kind, string state, float width, float height, IReadOnlyList<Part> inside)
    {
        var svg = new PlainSvg(width, height);
        svg.Thing(kind, state, 0, 0, width, height);
        foreach (var part in inside)
            svg.Thing(part.Kind, part.State, part.Box.X, part.Box.Y, part.Box.W, part.Box.H);
        return svg.ToString();
    }

    public IReadOnlyDictionary<string, string> ItemPictures(ItemDef item)
    {
        var pictures = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            [item.IconSprite] = Thing(item.Id, "", 256, 256, []),
            [item.DetailSprite] = Thing(item.Id, "", 800, 800, []),
        };
        foreach (var zoom in item.Zooms)
            pictures[zoom.Sprite] = Thing(item.Id, zoom.Key, 800, 800, []);
        return pictures;
    }

    internal static string ColourOf(string kind)
    {
        var hash = 0;
        foreach (var ch in kind)
            hash = unchecked(hash * 31 + ch);
        return Colours[(hash & 0x7fffffff) % Colours.Length];
    }

    private sealed class PlainSvg(float width, float height)
    {
        private readonly StringBuilder _body = new();

        public void Rect(float x, float y, float w, float h, string fill, float radius = 0) =>
            _body.Append(CultureInfo.InvariantCulture,
                $"  <rect x=\"{N(x)}\" y=\"{N(y)}\" width=\"{N(w)}\" height=\"{N(h)}\" rx=\"{N(radius)}\" fill=\"{fill}\"/>\n");

        public void Label(float x, float y, string text, float size, string fill) =>
            _body.Append(CultureInfo.InvariantCulture,
                $"  <text x=\"{N(x)}\" y=\"{N(y)}\" font-family=\"sans-serif\" font-size=\"{N(size)}\" text-anchor=\"middle\" fill=\"{fill}\">{Escape(text)}</text>\n");

        public void Thing(string kind, string state, float x, float y, float w, float h)
        {
            var radius = MathF.Min(w, h) * 0.08f;
            var edge = MathF.Max(2, MathF.Min(w, h) * 0.04f);
            Rect(x, y, w, h, Darker(ColourOf(kind)), radius);
            Rect(x + edge, y + edge, w - 2 * edge, h - 2 * edge, ColourOf(kind), radius);
            var size = MathF.Max(12, MathF.Min(36, w / MathF.Max(4, kind.Length) * 1.4f));
            Label(x + w / 2, y + h / 2, kind, size, "#4a3b2e");
            if (state.Length > 0)
                Label(x + w / 2, y + h / 2 + size * 1.2f, state, size * 0.8f, "#4a3b2e");
        }

        public override string ToString() =>
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"0 0 {N(width)} {N(height)}\">\n{_body}</svg>\n";

        private static string Darker(string hex)
        {
            var r = Convert.ToInt32(hex.Substring(1, 2), 16) * 3 / 4;
            var g = Convert.ToInt32(hex.Substring(3, 2), 16) * 3 / 4;
            var b = Convert.ToInt32(hex.Substring(5, 2), 16) * 3 / 4;
            return $"#{r:x2}{g:x2}{b:x2}";
        }

        private static string N(float value) => Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);

        private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
    }
}
