using System.Collections;

namespace Escape.Game;

/// <summary>The store's in-app review request; the desktop has no review dialogue, so it only lets a frame pass.</summary>
public static class InAppReviewManager
{
    public static IEnumerator RequestReview()
    {
        yield return null;
    }
}
