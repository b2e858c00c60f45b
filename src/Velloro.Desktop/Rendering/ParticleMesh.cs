/*
 * Rebuilds one shared mesh from an emitter's live particles, reusing the same vertex array and a
 * fixed index list. Build places each square in eye space and uploads only the part in use.
 */
using Silk.NET.OpenGL;

namespace Velloro.Desktop;

/// <summary>Turns an emitter's specks into squares that face the eye, so that they take one draw.</summary>
sealed class ParticleMesh(GL gl)
{
    readonly GpuMesh mesh = new(gl);
    readonly Vertex[] vertices = new Vertex[ParticleEmitter.Capacity * 4];
    /// <summary>
    /// Every six indices move on by four vertices: index 7 is the quad's second index plus 4.
    /// </summary>
    readonly int[] indices =
        [.. Enumerable.Range(0, ParticleEmitter.Capacity * 6).Select(i => i / 6 * 4 + Mesh.Quad.Indices[i % 6])];

    /// <summary>The mesh is in eye space, and holds until the next call.</summary>
    public GpuMesh Build(ParticleEmitter emitter, Matrix4x4 toEye)
    {
        // The length of the first row is the scale along x, taken to hold for all axes.
        var scale = new Vector3(toEye.M11, toEye.M12, toEye.M13).Length();
        var count = 0;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var (size, color) = emitter.Look(particle);
            var centre = Vector3.Transform(particle.Position, toEye);
            var streak = Vector3.TransformNormal(particle.Velocity * emitter.Stretch, toEye) with { Z = 0 };
            // A speck that hardly moves across the view has no usable direction, and normalizing
            // zero would give NaN.
            var heading = streak.LengthSquared() > 1e-8f ? Vector3.Normalize(streak) : Vector3.UnitX;
            // With size and scale 1, a streak of 3 makes the square 4 long and 1 wide.
            var along = heading * size * scale + streak;
            var across = new Vector3(-heading.Y, heading.X, 0) * size * scale;
            foreach (ref readonly var corner in Mesh.Quad.Vertices)
            {
                var position = centre + along * corner.Position.X + across * corner.Position.Y;
                vertices[count++] = corner with { Position = position, Color = color };
            }
        }
        return mesh.Fill(vertices.AsSpan(0, count), indices.AsSpan(0, count / 4 * 6), BufferUsageARB.StreamDraw);
    }
}
