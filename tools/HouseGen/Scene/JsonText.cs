/*
 * Turns a JsonNode tree into text by one recursive descent that appends to a single StringBuilder.
 * At an object or array, Write first asks Inline for the whole subtree on one line, and opens it
 * into one entry per line only when that text is too long or HasBlockChild says it must open.
 * Inline leaves the escaping to System.Text.Json and puts the spaces in afterwards.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Escape.Tools.HouseGen.Scene;

/// <summary>
/// Deterministic, readable JSON: two-space indents, LF line ends, a final newline, Japanese kept as it is, and any
/// object or array that fits on one short line written on one line (vectors, rects, event operations).
/// </summary>
public static class JsonText
{
    /// <summary>
    /// Measured against the indent plus the value's own text. The property name before it and the
    /// comma after it are not counted, so a finished line can run longer.
    /// </summary>
    private const int InlineWidth = 110;

    /// <summary>
    /// The relaxed encoder leaves Japanese, and characters such as &lt; and &amp;, unescaped.
    /// Indentation has to stay off because Inline supplies the spacing itself.
    /// </summary>
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
    };

    /// <summary>
    /// Header lines begin with "//", so text with a header can be read only by a JSON parser that
    /// skips comments.
    /// </summary>
    public static string Format(JsonNode node, string? headerComment = null)
    {
        var sb = new StringBuilder();
        if (headerComment is not null)
            foreach (var line in headerComment.Split('\n'))
                sb.Append("// ").Append(line).Append('\n');
        Write(sb, node, 0);
        sb.Append('\n');
        return sb.ToString();
    }

    private static void Write(StringBuilder sb, JsonNode? node, int indent)
    {
        switch (node)
        {
            case JsonObject obj:
            {
                var inline = Inline(obj);
                // An empty object goes inline at any depth. Otherwise the indent uses up width: at
                // indent 3 it takes 6 columns, so 104 characters still fit and 105 open up.
                if (obj.Count == 0 || inline.Length + indent * 2 <= InlineWidth && !HasBlockChild(obj))
                {
                    sb.Append(inline);
                    return;
                }
                sb.Append("{\n");
                var i = 0;
                foreach (var (key, value) in obj)
                {
                    Pad(sb, indent + 1);
                    sb.Append(JsonSerializer.Serialize(key, Compact)).Append(": ");
                    Write(sb, value, indent + 1);
                    sb.Append(++i < obj.Count ? ",\n" : "\n");
                }
                Pad(sb, indent);
                sb.Append('}');
                return;
            }
            case JsonArray array:
            {
                var inline = Inline(array);
                if (array.Count == 0 || inline.Length + indent * 2 <= InlineWidth && !HasBlockChild(array))
                {
                    sb.Append(inline);
                    return;
                }
                sb.Append("[\n");
                for (var i = 0; i < array.Count; i++)
                {
                    Pad(sb, indent + 1);
                    Write(sb, array[i], indent + 1);
                    sb.Append(i + 1 < array.Count ? ",\n" : "\n");
                }
                Pad(sb, indent);
                sb.Append(']');
                return;
            }
            default:
                sb.Append(Inline(node));
                return;
        }
    }

    // Scene objects always open up, so the tree reads as a tree even when an object is small.
    private static bool HasBlockChild(JsonNode node) => node switch
    {
        JsonObject obj => obj.ContainsKey("components") || obj.ContainsKey("children") || obj.ContainsKey("objects"),
        JsonArray array => array.Any(e => e is JsonObject o && (o.ContainsKey("name") || o.ContainsKey("components"))),
        _ => false,
    };

    private static string Inline(JsonNode? node)
    {
        if (node is null)
            return "null";
        var text = node.ToJsonString(Compact);
        // Compact output has no spaces; add the usual ones after separators outside strings.
        var sb = new StringBuilder(text.Length + 16);
        var inString = false;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            sb.Append(ch);
            if (inString)
            {
                // The character after a backslash is copied unexamined, so the quote in \" does
                // not end the string and separators after it stay unspaced.
                if (ch == '\\')
                    sb.Append(text[++i]);
                else if (ch == '"')
                    inString = false;
                continue;
            }
            if (ch == '"')
                inString = true;
            else if (ch is ',' or ':')
                sb.Append(' ');
        }
        return sb.ToString();
    }

    private static void Pad(StringBuilder sb, int indent) => sb.Append(' ', indent * 2);
}
