namespace Velmoro.Client;

/// <summary>Coins or diamonds that fly, one after another, to a counter.</summary>
public static class FlyingIcons
{
    public const string Coins = "prefab/Animator/gold_ani", Diamonds = "prefab/Animator/diamond_ani";

    /// <summary>The seconds after which nothing of a flight is left.</summary>
    public const float Lifetime = 2;

    private const int MostCountedSingly = 6;

    /// <summary>Makes the icons under <paramref name="layer"/>: one for each unit of a small amount, else all.</summary>
    public static void Launch(
        string template, SceneObject layer, Vector3 from, SceneObject target,
        int amount = int.MaxValue, Action? onEachLanding = null)
    {
        var flock = MakeFlock(template, layer, from);
        flock.DestroyAfter(Lifetime);
        Fly(flock.Children.Take(amount <= MostCountedSingly ? amount : flock.Children.Count), target, onEachLanding);
    }

    /// <summary>Makes one icon for each unit of the amount, as many as the template holds.</summary>
    /// <returns>The seconds until the last of them lands.</returns>
    public static float LaunchAtMost(string template, SceneObject layer, Vector3 from, SceneObject target, int amount, Action onEachLanding)
    {
        var flock = MakeFlock(template, layer, from);
        float longest = Fly(flock.Children.Take(amount), target, onEachLanding);
        flock.DestroyAfter(longest + 0.2f);
        return longest;
    }

    private static SceneObject MakeFlock(string template, SceneObject layer, Vector3 from)
    {
        var flock = Resources.Instantiate(template, layer);
        flock.Position = from;
        return flock;
    }

    private static float Fly(IEnumerable<SceneObject> icons, SceneObject target, Action? onEachLanding)
    {
        float longest = 0;
        foreach (var icon in icons.ToList())
        {
            var flight = icon.Require<TweenTransform>();
            flight.To = target;
            flight.OnFinished = () =>
            {
                onEachLanding?.Invoke();
                icon.Destroy();
            };
            icon.SetActive(true);
            icon.Get<TweenAlpha>()?.Restart();
            longest = Math.Max(longest, flight.Delay + flight.Duration);
        }
        return longest;
    }
}
