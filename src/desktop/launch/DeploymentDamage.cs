namespace Velmoro.Desktop;

/// <summary>A deployment file in the data folder that cannot be read, so that the game starts with the shipped values.</summary>
public sealed record DeploymentDamage(string File, string Problem)
{
    /// <summary>Says so in the log, and moves the file out of the way of the next start.</summary>
    public void SetAside() => SafeFile.SetAside(File, $"cannot be read, so the game starts with the shipped values ({Problem})");
}
