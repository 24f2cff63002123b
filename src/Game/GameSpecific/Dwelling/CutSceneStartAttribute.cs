namespace Escape.Game;

/// <summary>
/// Marks the operation that scene data binds to start a cut-scene (a judge's correct answer, an item use, a tap), so
/// content checks can tell it from the operations that only put a look back.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = true)]
public sealed class CutSceneStartAttribute : Attribute
{
}
