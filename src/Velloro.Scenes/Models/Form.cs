namespace Velloro.Scenes.Models;

/// <summary>A piece of a mesh in the making. Every operation gives a new form; angles are in degrees.</summary>
public sealed class Form
{
    readonly (Vector3 Position, Paint Paint)[] points;
    readonly int[] indices;

    Form(IEnumerable<(Vector3, Paint)> points, IEnumerable<int> indices) =>
        (this.points, this.indices) = ([.. points], [.. indices]);

    public static Form None { get; } = new([], []);

    /// <summary>
    /// A skin over rings of equally many points. It faces outward where counter-clockwise rings rise, and up where they shrink.
    /// </summary>
    public static Form Loft(IEnumerable<(Vector3[] Points, Paint Paint)> rings, bool closed = true)
    {
        var all = rings.ToArray();
        var size = all[0].Points.Length;
        List<int> indices = [];
        for (var start = 0; start < (all.Length - 1) * size; start += size)
        {
            for (var i = 0; i < (closed ? size : size - 1); i++)
            {
                var (left, right) = (start + i, start + (i + 1) % size);
                indices.AddRange(left, right, right + size, left, right + size, left + size);
            }
        }
        return new(all.SelectMany(ring => ring.Points.Select(point => (point, ring.Paint))), indices);
    }

    /// <inheritdoc cref="Loft(IEnumerable{ValueTuple{Vector3[], Paint}}, bool)"/>
    public static Form Loft(IEnumerable<Vector3[]> rings, bool closed = true) =>
        Loft(rings.Select(ring => (ring, Paint.Shell)), closed);

    public static Form Join(params IEnumerable<Form> forms)
    {
        List<(Vector3, Paint)> points = [];
        List<int> indices = [];
        foreach (var form in forms)
        {
            indices.AddRange(form.indices.Select(index => index + points.Count));
            points.AddRange(form.points);
        }
        return new(points, indices);
    }

    public Form In(Paint paint) => new(points.Select(point => (point.Position, paint)), indices);

    public Form Warp(Func<Vector3, Vector3> move) => new(points.Select(point => (move(point.Position), point.Paint)), indices);

    public Form Move(float x, float y, float z) => Warp(point => point + new Vector3(x, y, z));

    public Form Raise(float z) => Move(0, 0, z);

    public Form Scale(float x, float y, float z) => Warp(point => point * new Vector3(x, y, z));

    public Form TurnX(float degrees) => Transform(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    public Form TurnY(float degrees) => Transform(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    public Form TurnZ(float degrees) => Transform(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    /// <summary>This form and its mirror image across x = 0.</summary>
    public Form Paired() => Join(this, new Form(Scale(-1, 1, 1).points, Enumerable.Reverse(indices)));

    /// <summary>So many copies, evenly around the z axis.</summary>
    public Form Around(int count) => Join(Enumerable.Range(0, count).Select(index => TurnZ(360f * index / count)));

    /// <summary>Smooths the normals by area, so flat sides stay flat. A pattern sees each point's x and y as they are.</summary>
    public Mesh ToMesh()
    {
        var normals = new Vector3[points.Length];
        List<int> kept = [];
        foreach (var corners in indices.Chunk(3))
        {
            var first = points[corners[0]].Position;
            var normal = Vector3.Cross(points[corners[1]].Position - first, points[corners[2]].Position - first);
            if (normal.LengthSquared() < 1e-13f) continue;
            kept.AddRange(corners);
            foreach (var corner in corners) normals[corner] += normal;
        }
        var vertices = points.Zip(normals, (point, normal) => new Vertex(
            point.Position,
            normal == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(normal),
            (point.Position.AsVector2() + Vector2.One) / 2,
            point.Paint.Color,
            point.Paint.Tint,
            point.Paint.Emission));
        return new([.. vertices], [.. kept]);
    }

    Form Transform(Matrix4x4 matrix) => Warp(point => Vector3.Transform(point, matrix));
}
