namespace Velmoro.Client;

/// <summary>One row of the offline ranking.</summary>
public readonly record struct ScoreClass(SceneObject obj, string name, int score);
