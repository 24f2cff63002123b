using System.Xml;

namespace Escape.Desktop.Rendering;

/// <summary>
/// A quick count of what an SVG file asks to draw, read before it is parsed: a picture with an absurd number of path
/// segments would stall the game for seconds while it is rasterised. The house's own pictures hold a few hundred.
/// </summary>
public static class SvgComplexity
{
    /// <summary>Pictures with more segments than this are refused.</summary>
    public const int SegmentLimit = 20_000;

    /// <summary>
    /// Path segments in the file (a coordinate pair of a path or a polygon, or one shape), counted until
    /// <paramref name="stopAbove"/> is passed; a file that is not well-formed XML is counted up to where it breaks.
    /// </summary>
    public static int CountSegments(string path, int stopAbove = SegmentLimit)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
        var count = 0;
        try
        {
            using var reader = XmlReader.Create(path, settings);
            while (count <= stopAbove && reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                    continue;
                switch (reader.LocalName)
                {
                    case "path":
                        count += (Numbers(reader.GetAttribute("d")) + 1) / 2;
                        break;
                    case "polygon" or "polyline":
                        count += (Numbers(reader.GetAttribute("points")) + 1) / 2;
                        break;
                    case "rect" or "circle" or "ellipse" or "line":
                        count++;
                        break;
                }
            }
        }
        catch (XmlException)
        {
            // The parser that draws it says what is wrong.
        }
        return count;
    }

    /// <summary>How many numbers a path or points attribute holds ("10-20" is two, "1.5.5" is two).</summary>
    internal static int Numbers(string? data)
    {
        if (string.IsNullOrEmpty(data))
            return 0;
        var count = 0;
        var i = 0;
        while (i < data.Length)
        {
            var c = data[i];
            var signed = (c is '-' or '+') && i + 1 < data.Length && (char.IsAsciiDigit(data[i + 1]) || data[i + 1] == '.');
            if (!char.IsAsciiDigit(c) && c != '.' && !signed)
            {
                i++;
                continue;
            }
            count++;
            if (signed)
                i++;
            while (i < data.Length && char.IsAsciiDigit(data[i]))
                i++;
            if (i < data.Length && data[i] == '.')
            {
                i++;
                while (i < data.Length && char.IsAsciiDigit(data[i]))
                    i++;
            }
            if (i + 1 < data.Length && data[i] is 'e' or 'E' && (char.IsAsciiDigit(data[i + 1]) || data[i + 1] is '-' or '+'))
            {
                i += 2;
                while (i < data.Length && char.IsAsciiDigit(data[i]))
                    i++;
            }
        }
        return count;
    }
}
