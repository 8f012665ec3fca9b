/*
 * Compiles one embedded source twice, as vertex and as fragment shader, links the two and sets the
 * program's uniforms by name. The constructor throws when linking fails, so an instance that
 * exists can be used. Uniforms go to the program in use, so Use must come before Set; they then
 * keep their values until they are set again.
 */
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>A linked pair of shaders from one embedded .glsl file, whose halves are told apart by VERTEX.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string file, params string[] defines)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        // The defines choose a variant of the source: "BONES" puts the line "#define BONES" ahead
        // of the file's text.
        string source = string.Concat(defines.Select(name => $"#define {name}\n")) + reader.ReadToEnd();
        (_gl, _handle) = (gl, gl.CreateProgram());
        // A compile error is not checked by itself: it makes the link fail, and the collected logs
        // then explain it in the exception.
        string log = Attach(ShaderType.VertexShader, "#define VERTEX\n" + source) + Attach(ShaderType.FragmentShader, source);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new StartupException($"The graphics driver refused {file}: {log}{gl.GetProgramInfoLog(_handle)}");
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values)
    {
        // Matrix4x4 stores rows for row vectors. Read untransposed as columns, the same floats
        // suit a shader that multiplies matrix by column vector.
        fixed (Matrix4x4* first = values)
            _gl.UniformMatrix4(Locate(name), (uint)values.Length, transpose: false, (float*)first);
    }

    public void Dispose() => _gl.DeleteProgram(_handle);

    private string Attach(ShaderType type, string source)
    {
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        _gl.AttachShader(_handle, shader);
        string log = _gl.GetShaderInfoLog(shader);
        // An attached shader is only marked here and goes when the program is deleted.
        _gl.DeleteShader(shader);
        return log;
    }

    /// <summary>
    /// Asks the driver once for each name. A name the program does not use gives -1, which is
    /// remembered too, and setting it does nothing.
    /// </summary>
    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = _gl.GetUniformLocation(_handle, name);
        return location;
    }
}
