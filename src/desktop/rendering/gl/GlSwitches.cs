/*
 * Extends GL with a test for the llvmpipe software renderer, by the name the driver reports, and
 * with a switch that takes a bool.
 */
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

internal static class GlSwitches
{
    /// <summary>Whether the driver draws on the processor.</summary>
    public static bool IsSoftware(this GL gl) => gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);

    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
