/*
 * Records how vertex data is laid out, so that one bind restores the attributes and the index
 * buffer for a draw. The constructor leaves the array bound, and AddBuffer and SetIndices write
 * into whichever array is bound, so they belong right after it or after Bind. Fill can replace a
 * buffer's records later without describing them again.
 */
using Silk.NET.OpenGL;

namespace Velmoro.Desktop;

/// <summary>A vertex array and the buffers that feed it. Its attributes are numbered in the order they are described.</summary>
internal sealed unsafe class VertexArray : IDisposable
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly List<uint> _buffers = [];
    /// <summary>
    /// The next free attribute number, which runs on across buffers: after a buffer of four
    /// attributes, the next buffer starts at 4.
    /// </summary>
    private uint _attributes;

    public VertexArray(GL gl)
    {
        (_gl, _handle) = (gl, gl.GenVertexArray());
        Bind();
    }

    public void Bind() => _gl.BindVertexArray(_handle);

    /// <summary>Adds a buffer of records made of attributes, each a number of four-byte values.</summary>
    public uint AddBuffer(bool perInstance, params ReadOnlySpan<(int Count, GLEnum Type)> attributes)
    {
        uint buffer = NewBuffer(GLEnum.ArrayBuffer), stride = 0;
        // Records are packed without gaps: counts of 3, 3, 3 and 2 make a stride of 44 bytes.
        foreach (var (count, _) in attributes)
            stride += (uint)count * 4;

        int offset = 0;
        foreach (var (count, type) in attributes)
        {
            _gl.EnableVertexAttribArray(_attributes);
            // This ties the attribute to the buffer bound just now, so later binds don't disturb
            // it. Integers reach the shader converted to floats.
            _gl.VertexAttribPointer(_attributes, count, type, normalized: false, stride, (void*)offset);
            // A divisor of 1 moves on once an instance, and 0 once a vertex.
            _gl.VertexAttribDivisor(_attributes++, perInstance ? 1u : 0);
            offset += count * 4;
        }
        return buffer;
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        // The index buffer's binding is part of the vertex array, unlike that of ArrayBuffer.
        NewBuffer(GLEnum.ElementArrayBuffer);
        _gl.BufferData(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
    }

    public void Fill<T>(uint buffer, ReadOnlySpan<T> records, GLEnum usage) where T : unmanaged
    {
        _gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        _gl.BufferData(GLEnum.ArrayBuffer, records, usage);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_handle);
        _buffers.ForEach(_gl.DeleteBuffer);
    }

    private uint NewBuffer(GLEnum target)
    {
        _buffers.Add(_gl.GenBuffer());
        _gl.BindBuffer(target, _buffers[^1]);
        return _buffers[^1];
    }
}
