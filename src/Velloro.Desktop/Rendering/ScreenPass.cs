using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>
/// A fragment shader that fills the whole target from a picture. One that darkens the corners comes in two forms, so that a
/// frame without a vignette is spared its work on every pixel.
/// </summary>
sealed class ScreenPass(GL gl, string fragmentFile, bool vignetted = false)
{
    readonly uint noVertices = gl.GenVertexArray();
    ShaderProgram? plain, darkened, chosen;

    /// <summary>Makes it current, so that its values can be set.</summary>
    public ShaderProgram Use(float vignette = 0)
    {
        chosen = vignetted && vignette > 0
            ? darkened ??= Build("vignette.glsl")
            : plain ??= Build(vignetted ? "unshaded.glsl" : null);
        chosen.Use();
        chosen.Set("vignette", vignette);
        return chosen;
    }

    public void Draw(IPicture picture)
    {
        (chosen ?? Use()).Use();
        picture.Bind(TextureUnit.Texture0);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    ShaderProgram Build(string? shading) => new(gl, ShaderProgram.Source("screen.vert"),
        (shading is null ? "" : ShaderProgram.Source(shading)) + ShaderProgram.Source(fragmentFile));
}
