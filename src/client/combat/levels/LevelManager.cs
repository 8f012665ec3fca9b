namespace Velmoro.Client;

/// <summary>The player's level and experience.</summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    // TODO: everything.
    public ProgressBar ExpBar = null!;

    public int currentLevel;

    public Label LabelLevel = null!;

    public void onStart() { }

    public void reset() { }
}
