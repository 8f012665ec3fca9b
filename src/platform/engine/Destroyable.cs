using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velmoro.Platform;

/// <summary>
/// A scene object or component. Once destroyed it compares equal to null while its fields stay readable;
/// <c>?.</c>, <c>??</c> and <c>is null</c> do not see that, so test with <c>==</c> and <c>!=</c>.
/// </summary>
public abstract class Destroyable
{
    private protected Destroyable() { }

    /// <summary>True from the call of <see cref="Destroy"/> on, so already before the frame's end.</summary>
    public bool IsDoomed { get; internal set; }

    internal bool IsDestroyed { get; set; }

    internal abstract Stage Stage { get; }

    public static bool operator ==(Destroyable? left, Destroyable? right) =>
        ReferenceEquals(left, right) || (left is null && right!.IsDestroyed) || (right is null && left!.IsDestroyed);

    public static bool operator !=(Destroyable? left, Destroyable? right) => !(left == right);

    /// <summary>Destroys this at the end of the frame. Doing so twice is harmless.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Stage.Doom(this);
    }

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    internal abstract void DestroyNow();
}

/// <summary>Bridges "destroyed equals null" to the language's null operators.</summary>
public static class DestroyableExtensions
{
    /// <summary>A true null for something destroyed, so that <c>panel.OrNull()?.Close()</c> is safe.</summary>
    public static T? OrNull<T>(this T? value) where T : Destroyable => value == null ? null : value;
}
