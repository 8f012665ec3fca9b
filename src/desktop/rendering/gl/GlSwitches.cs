using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

internal static class GlSwitches
{
    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
