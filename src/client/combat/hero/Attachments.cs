namespace Velmoro.Client;

/// <summary>Hangs effects and equipment on a fighter.</summary>
public static class Attachments
{
    /// <summary>Makes an object from a template at the mount's origin, unrotated and unscaled.</summary>
    public static SceneObject Attach(this SceneObject mount, string template)
    {
        var made = Resources.Instantiate(template, mount);
        made.ResetLocalPose();
        return made;
    }
}
