using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Interleaved float vertices and 32-bit triangle indices on the GPU. Attribute i of the layout is bound to shader
/// location i, with the given number of floats.
/// </summary>
public sealed unsafe class GlMesh : IDisposable
{
    private readonly GL gl;
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;

    public int IndexCount { get; private set; }

    public GlMesh(GL gl, ReadOnlySpan<int> layout)
    {
        this.gl = gl;
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        indexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var stride = 0;
        foreach (var components in layout)
            stride += components * sizeof(float);
        var offset = 0;
        for (var location = 0; location < layout.Length; location++)
        {
            gl.EnableVertexAttribArray((uint)location);
            gl.VertexAttribPointer(
                (uint)location,
                layout[location],
                VertexAttribPointerType.Float,
                false,
                (uint)stride,
                (void*)offset
            );
            offset += layout[location] * sizeof(float);
        }
        gl.BindVertexArray(0);
    }

    /// <summary>Replaces the vertices and indices; meshes that change every frame call this every frame.</summary>
    public void Upload(ReadOnlySpan<float> vertices, ReadOnlySpan<uint> indices)
    {
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.DynamicDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.DynamicDraw);
        gl.BindVertexArray(0);
        IndexCount = indices.Length;
    }

    public void Draw()
    {
        if (IndexCount == 0)
            return;
        gl.BindVertexArray(vertexArray);
        gl.DrawElements(PrimitiveType.Triangles, (uint)IndexCount, DrawElementsType.UnsignedInt, null);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        if (vertexArray == 0)
            return;
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
    }
}
