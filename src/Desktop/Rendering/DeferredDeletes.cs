using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Escape.Desktop.Rendering;

/// <summary>
/// MonoGame's OpenGL device deletes a disposed texture only once two more frames have been presented (it queues
/// the deletion, so that a resource disposed on any thread is deleted on the GL one). A still room presents no
/// frame, so the pictures the cache dropped while the view held still (the neighbours made ahead push older ones
/// out) would stay in memory for as long as the player looks. This runs the queued deletions at once, on the
/// game's thread with its GL context current, and empties the queues. The queues are private to the pinned
/// MonoGame version; where they are not found, nothing is done and the deletions wait for the next frames shown.
/// </summary>
public static class DeferredDeletes
{
    private const BindingFlags Private = BindingFlags.NonPublic | BindingFlags.Instance;
    private static readonly FieldInfo? ThisFrame = typeof(GraphicsDevice).GetField("_disposeThisFrame", Private);
    private static readonly FieldInfo? NextFrame = typeof(GraphicsDevice).GetField("_disposeNextFrame", Private);
    private static readonly FieldInfo? Gate = typeof(GraphicsDevice).GetField("_disposeActionsLock", Private);
    private static readonly MethodInfo? Free = ThisFrame?.FieldType.GetGenericArguments().FirstOrDefault()?.GetMethod("Free", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);

    /// <summary>True when this MonoGame's deletion queues were found.</summary>
    public static bool Available => ThisFrame is not null && NextFrame is not null && Gate is not null && Free is not null
        && typeof(IList).IsAssignableFrom(ThisFrame.FieldType) && typeof(IList).IsAssignableFrom(NextFrame.FieldType);

    /// <summary>Runs the queued deletions now; the number run. Only on the thread that draws.</summary>
    public static int FreeNow(GraphicsDevice device)
    {
        if (!Available || Gate!.GetValue(device) is not { } gate)
            return 0;
        var freed = 0;
        lock (gate)
            foreach (var field in new[] { ThisFrame!, NextFrame! })
            {
                if (field.GetValue(device) is not IList queue)
                    continue;
                foreach (var handle in queue)
                    Free!.Invoke(handle, null);
                freed += queue.Count;
                queue.Clear();
            }
        return freed;
    }
}
