/*
 * Compiles and links two shaders, then asks OpenGL which uniforms are active and keeps the
 * location and type of each by name. The setters look names up there, so a renderer can offer the
 * same values to every shader variant. OpenGL writes uniforms into the program in use, so call Use
 * before Set.
 */
using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>A linked pair of shaders. Values are set by name; one that the shaders do not use is ignored.</summary>
sealed class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, (int Location, UniformType Type)> uniforms = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"A shader does not link: {gl.GetProgramInfoLog(handle)}");

        for (var i = 0u; i < gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            var name = gl.GetActiveUniform(handle, i, out _, out var type);
            uniforms[name] = (gl.GetUniformLocation(handle, name), type);
        }
        UniformNames = [.. uniforms.Keys];
    }

    public string[] UniformNames { get; }

    /// <summary>The text of a file in the Shaders folder.</summary>
    public static string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// Fills all four components: 0.5 reaches a vec4 as (0.5, 0.5, 0.5, 0.5) and a float as 0.5.
    /// </summary>
    public void Set(string name, float value) => Set(name, new Vector4(value));

    /// <summary>A uniform of one number takes the vector's first.</summary>
    public void Set(string name, Vector4 value)
    {
        if (!uniforms.TryGetValue(name, out var uniform)) return;
        // For a sampler the value is a texture unit's number: 1 reads from TextureUnit.Texture1.
        if (uniform.Type == UniformType.FloatVec4) gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
        else if (uniform.Type == UniformType.Float) gl.Uniform1(uniform.Location, value.X);
        else if (uniform.Type == UniformType.Sampler2D) gl.Uniform1(uniform.Location, (int)value.X);
    }

    public unsafe void Set(string name, Matrix4x4 value)
    {
        // Needs no transposing: the rows of Matrix4x4, made for row vectors, are read by OpenGL as
        // columns for column vectors.
        if (uniforms.TryGetValue(name, out var uniform)) gl.UniformMatrix4(uniform.Location, 1, false, (float*)&value);
    }

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version first, so it goes ahead of any defines that the caller put before
        // the source.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // Only marks the shader for deletion; OpenGL keeps it while it is attached to the program.
        gl.DeleteShader(shader);
    }
}
