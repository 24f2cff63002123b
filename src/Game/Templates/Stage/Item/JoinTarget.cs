using Escape.Engine.Data;

namespace Escape.Game;

/// <summary>A combination that starts from the shown item when <see cref="targetItemId"/> is the selected one.</summary>
public sealed class JoinTarget
{
    public string targetItemId = "";

    public SceneEvent onJoinAction = new();
}
