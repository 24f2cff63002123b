using System.Numerics;

namespace Escape.Engine.Input;

/// <summary>One platform input event waiting for the next frame.</summary>
internal readonly record struct QueuedInput(QueuedInputKind Kind, Vector2 Position = default, Key Key = Key.None, string? Text = null);
