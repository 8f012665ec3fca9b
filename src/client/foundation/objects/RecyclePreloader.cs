namespace Velmoro.Client;

/// <summary>Counts down, one step at a time, the objects that a recycling pool lacks. It makes none.</summary>
public sealed class RecyclePreloader(string name, Component target)
{
    public int preloadAmount = 1;
    public float preloadDelay = 0.1f;

    public void onStartTask()
    {
        preloadAmount -= RecyclePoolKeeper.Instance.getObjectCountByName(name);
        target.StartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        while (preloadAmount > 0)
        {
            preloadAmount--;
            yield return Wait.Seconds(preloadDelay);
        }
    }
}
