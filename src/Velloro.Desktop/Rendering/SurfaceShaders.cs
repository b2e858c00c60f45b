using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>The variants of the surface shader, each compiled when a material first needs it.</summary>
sealed class SurfaceShaders(GL gl)
{
    readonly Dictionary<(bool Lit, bool Textured, string? Pattern), ShaderProgram> variants = [];

    public ShaderProgram For(bool lit, bool textured, string? pattern)
    {
        if (variants.TryGetValue((lit, textured, pattern), out var program)) return program;

        var defines = (lit ? "#define LIT\n" : "") + (textured ? "#define TEXTURED\n" : "")
            + (pattern is null ? "" : "#define PATTERNED\n");
        try
        {
            program = new(gl, ShaderProgram.Source("surface.vert"), defines + ShaderProgram.Source("surface.frag") + pattern);
        }
        catch (InvalidDataException error) when (pattern is not null)
        {
            // A driver that dislikes one pattern should cost one mark on the floor, not the game.
            Log.Error(error.Message);
            program = For(lit, textured, "vec4 pattern(vec2 p) { return vec4(0.0); }");
        }
        return variants[(lit, textured, pattern)] = program;
    }
}
