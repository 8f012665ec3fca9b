namespace Velmoro.Harness;

/// <summary>Stand-ins for the system's browser.</summary>
public static class Browsers
{
    /// <summary>A machine on which no browser opens.</summary>
    public static readonly Func<Uri, bool> None = _ => false;

    /// <summary>Opens every address by noting it in the list.</summary>
    public static Func<Uri, bool> Into(List<Uri> opened) => address =>
    {
        opened.Add(address);
        return true;
    };
}
