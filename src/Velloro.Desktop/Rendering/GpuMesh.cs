/*
 * Owns a vertex array and its two buffers, which live as long as the mesh while their contents can
 * be replaced. The constructor records the vertex layout once; Fill uploads data and notes the
 * index count that Draw uses, so a mesh draws nothing until it is filled.
 */
using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>Vertices and indices on the graphics card.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    // The floats of each attribute of surface.vert, in the order in which a Vertex holds them.
    static readonly int[] AttributeSizes = [3, 3, 2, 4, 2];

    readonly GL gl;
    readonly uint layout, vertexBuffer, indexBuffer;
    uint indexCount;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var offset = 0;
        // Each attribute starts where the one before ends: the offsets are 0, 12, 24, 32 and 48
        // bytes.
        for (var i = 0u; i < AttributeSizes.Length; offset += AttributeSizes[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, AttributeSizes[i], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
        }
    }

    public Bounds Bounds { get; private set; }

    public GpuMesh Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        // The vertex array remembers its index buffer but not the current array buffer, so only
        // the latter is bound again.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        (indexCount, Bounds) = ((uint)indices.Length, Bounds.Of(vertices));
        return this;
    }

    public void Draw()
    {
        gl.BindVertexArray(layout);
        // Null is an offset into the bound index buffer, so drawing starts at its first index.
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }
}
