namespace Escape.Engine.Scenes;

/// <summary>"Keep the first instance, destroy a later copy" for run-long single components.</summary>
public static class SingleInstance
{
    /// <summary>
    /// Returns true when <paramref name="self"/> is kept (and stored in <paramref name="instance"/>);
    /// otherwise destroys the copy (or its whole object) and returns false.
    /// </summary>
    public static bool Claim<T>(T self, ref T? instance, bool destroyWholeObject, bool keepAcrossLoads) where T : Component
    {
        if (instance.Alive() && !ReferenceEquals(instance, self))
        {
            if (destroyWholeObject)
                SceneObject.Destroy(self.SceneObject);
            else
                SceneObject.Destroy(self);
            return false;
        }
        instance = self;
        if (keepAcrossLoads)
            SceneObject.DontDestroyOnLoad(self.SceneObject);
        return true;
    }
}
