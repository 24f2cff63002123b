using System.Numerics;

namespace Escape.Desktop.Rendering;

/// <summary>Where a caret goes after a text: the top of its line in the label's local space, and the line's height.</summary>
public readonly record struct TextCaret(Vector2 Position, float Height);
