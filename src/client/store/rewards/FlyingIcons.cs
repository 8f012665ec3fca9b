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
        var flock = Resources.Instantiate(template, layer);
        flock.Position = from;
        flock.DestroyAfter(Lifetime);
        foreach (var icon in flock.Children.Take(amount <= MostCountedSingly ? amount : flock.Children.Count))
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
        }
    }
}
