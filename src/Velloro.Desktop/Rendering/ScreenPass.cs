using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>A fragment shader that fills the whole target from a picture.</summary>
sealed class ScreenPass(GL gl, params string[] fragmentFiles)
{
    readonly uint noVertices = gl.GenVertexArray();
    ShaderProgram? program;

    /// <summary>Makes it current, so that its values can be set.</summary>
    public ShaderProgram Use()
    {
        program ??= new(gl, ShaderProgram.Source("screen.vert"), string.Concat(fragmentFiles.Select(ShaderProgram.Source)));
        program.Use();
        return program;
    }

    public void Draw(IPicture picture)
    {
        Use();
        picture.Bind(TextureUnit.Texture0);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
