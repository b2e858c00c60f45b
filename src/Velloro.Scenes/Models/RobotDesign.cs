/*
 * Models five robots, each in three ranks, as separate body, eyes and ornament meshes, so that the
 * motion code can move them independently. Of picks a builder by model name; the builder joins
 * painted forms, and From and Metal decide which fittings the rank earns. Round-bodied builders
 * describe their surface as a Radius function and hand it to Onto, which wraps flat faces around
 * it. Body and eyes are modelled in body coordinates, whereas an ornament is modelled about its
 * own origin and placed at OrnamentHeight afterwards. Changing a body's shape therefore means
 * changing its Radius too, or the face leaves the surface.
 */
namespace Velloro.Scenes.Models;

/// <summary>The moving parts of one robot. It looks along -y and stands on the deck of its saucer, at z = 0.</summary>
/// <param name="EyeHeight">Where the eyes close to when they blink.</param>
/// <param name="Ornament">What sways or spins, about a point <paramref name="OrnamentHeight"/> up the body.</param>
/// <param name="OrnamentSpin">Turns per second at rest; an ornament that does not spin sways.</param>
sealed record RobotDesign(Mesh Body, Mesh Eyes, float EyeHeight, Mesh Ornament, float OrnamentHeight, float OrnamentSpin = 0)
{
    /// <summary>Rank 1 is plain; rank 2 adds steel fittings; rank 3 has more of them, in gold.</summary>
    public static RobotDesign Of(string model, int rank) => model switch
    {
        "Pico" => Pico(rank),
        "Bulwark" => Bulwark(rank),
        "Dart" => Dart(rank),
        "Auger" => Auger(rank),
        "Volt" => Volt(rank),
        _ => throw new ArgumentException($"There is no robot called {model}.", nameof(model)),
    };

    /// <summary>The hovering disc of radius 1 that every robot rides, from rank 2 with a stud for each rank.</summary>
    public static Mesh Saucer(int rank) => Form.Join(
        Forms.Lathe([new(0, 0.04f), new(0.68f, 0.04f), new(0.92f, 0.2f)]).In(Paint.Hull),
        Forms.Lathe([new(0.92f, 0.24f), new(0.82f, 0.31f), new(0.6f, 0.34f), new(0, 0.34f)]).In(Paint.Deck),
        Forms.Torus(0.925f, 0.075f, 32).Raise(0.24f).In(Paint.Trim),
        From(2, rank, Form.Join(Enumerable.Range(0, rank).Select(stud =>
            Forms.Ball(0.085f, 8).Move(0, -0.78f, 0.34f).TurnZ((stud - (rank - 1) / 2f) * 26)))
            .In(rank >= 3 ? Paint.Gold : Paint.Silver))).ToMesh();

    static RobotDesign Pico(int rank)
    {
        const float Height = 1.22f, Eyes = 0.62f;
        // Radius is 0.68 at the base and 0 at Height; at eye level, z = 0.62, it is about 0.62.
        // The inner Max is needed because a negative base with exponent 2.7 gives NaN, and the
        // outer one keeps the square root's input from going below 0.
        static float Radius(float z) => 0.68f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(MathF.Max(0, z) / Height, 2.7f)));
        // Starts at z = 0, although it sits on top of the head, because the returned
        // OrnamentHeight lifts it there.
        var aerial = Form.Join(
            Forms.Drum(0.035f, 0.5f, 0.01f, 6).In(Paint.Steel),
            Forms.Ball(0.14f, 16).Raise(0.56f).In(Paint.Trim));
        var body = Form.Join(
            Turned(Radius, Height),
            Visor(0.98f, 0.46f).Warp(Onto(Radius, Eyes)),
            Forms.Drum(0.13f, 0.08f, 0.04f, 10).Raise(Height - 0.03f).In(Paint.Steel),
            Forms.Drum(0.19f, 0.16f, 0.07f, 12).TurnY(82).Move(0.6f, 0.04f, 0.52f).Paired().In(Paint.Livery),
            From(2, rank, Forms.Torus(0.68f, 0.055f, 24).Raise(0.16f).In(Metal(rank))),
            From(2, rank, Forms.Ball(0.11f, 8).Move(0.77f, 0.04f, 0.55f).Paired().In(Metal(rank))),
            From(3, rank, Spike(0.1f, 0.62f).TurnY(24).Move(0.66f, 0.04f, 0.62f).Paired().In(Paint.Gold)));
        // The eyes pass through the same warp as the visor, but lie 0.05 out from the surface
        // against the glass's 0.035, so the lamps show in front of it.
        return new(body.ToMesh(), RoundEyes().Warp(Onto(Radius, Eyes)).ToMesh(), Eyes, aerial.ToMesh(), Height);
    }

    static RobotDesign Bulwark(int rank)
    {
        // The face of this box is flat, so parts are stood up with TurnX(90) and moved to y =
        // -0.5, half the box's depth of 1, instead of being bent with Onto.
        const float Eyes = 0.74f, Front = -0.5f;
        var body = Form.Join(
            Forms.RoundedBox(1.24f, 1, 1.16f, 0.22f, 3).Raise(0.56f),
            Visor(0.92f, 0.4f).TurnX(90).Move(0, Front, Eyes),
            Forms.Pad(Outline.RoundedRectangle(0.56f, 0.09f, 0.045f, 2), 0.02f).TurnX(90).Move(0, Front, 0.36f).In(Paint.Hull),
            Forms.RoundedBox(0.5f, 0.5f, 0.12f, 0.05f, 1).Raise(1.15f).In(Metal(rank)),
            Forms.RoundedBox(0.3f, 0.12f, 0.1f, 0.04f, 1).Raise(1.22f).In(Paint.Trim),
            From(3, rank, Spike(0.13f, 0.55f).TurnY(28).Move(0.4f, -0.1f, 1.05f).Paired().In(Paint.Gold)));
        // Shield and band are joined before the move so that they stay together. The band's larger
        // section, 0.36 by 0.86 against 0.3 by 0.78, makes it stand out from the plate. With no
        // spin given, this ornament sways.
        var shields = Form.Join(
            Forms.RoundedBox(0.3f, 0.92f, 0.78f, 0.13f).In(Paint.Livery),
            From(2, rank, Forms.RoundedBox(0.36f, 0.3f, 0.86f, 0.08f, 1).In(Metal(rank)))).Move(0.78f, 0, 0).Paired();
        return new(body.ToMesh(), RoundEyes().TurnX(90).Move(0, Front, Eyes).ToMesh(), Eyes, shields.ToMesh(), 0.52f);
    }

    static RobotDesign Dart(int rank)
    {
        const float Height = 1.62f, Eyes = 0.62f;
        // Widest at z = 0.2, with 0.6, and closing to 0 at Height. Abs keeps the base of the
        // fractional power from being negative below 0.2, which would give NaN. The rank 2 ring
        // asks it for its own size: about 0.36 at z = 1.16.
        static float Radius(float z) => 0.6f * (1 - MathF.Pow(MathF.Abs(z - 0.2f) / (Height - 0.2f), 2.3f));
        // Nine points make a V whose middle is lowest: with reach 0.42 the ends lie at x = ±0.42
        // and 0.21 higher. The wire is flattened before the warp, while its z still means distance
        // from the surface. The wide dark chevron and the narrow lit one share this shape, and the
        // larger lift brings the lit one forward.
        static Form Chevron(float reach, float thickness, float lift) => Forms
            .Wire(Enumerable.Range(-4, 9).Select(i => new Vector3(i, Math.Abs(i) * 0.5f, 0) * reach / 4), thickness, 8)
            .Scale(1, 1, 0.25f).Move(0, -0.1f, lift).Warp(Onto(Radius, Eyes));
        // The corners must stay convex and counter-clockwise, as outlines require. TurnX(90) then
        // turns the outline's y into height; the back fin adds TurnZ(90), which swings its reach
        // from +x to +y, behind the robot.
        static Form Fin(float reach, float rise) => Forms
            .Extrusion([new(0, -0.22f), new(reach * 0.55f, -0.16f), new(reach, rise), new(0, 0.2f)], 0.09f, 0.035f, 1)
            .TurnX(90);
        var body = Form.Join(
            Turned(Radius, Height),
            Chevron(0.42f, 0.18f, 0.01f).In(Paint.Glass),
            Fin(0.5f, 0.75f).TurnZ(90).Move(0, 0.42f, 0.5f).In(Paint.Livery),
            From(2, rank, Forms.Torus(Radius(1.16f), 0.05f, 16).Raise(1.16f).In(Metal(rank))),
            From(3, rank, Spike(0.17f, 0.52f).Raise(1.4f).In(Paint.Gold)));
        var wings = Form.Join(
            Fin(0.62f, 0.86f).In(Paint.Livery),
            From(2, rank, Fin(0.6f, 0.22f).Move(0.02f, -0.1f, -0.1f).In(Metal(rank)))).TurnZ(14).Move(0.5f, 0.02f, 0).Paired();
        return new(body.ToMesh(), Chevron(0.31f, 0.06f, 0.06f).In(Paint.Trim).ToMesh(), Eyes, wings.ToMesh(), 0.42f);
    }

    static RobotDesign Auger(int rank)
    {
        const float Height = 0.95f, Eyes = 0.52f, Bit = 0.95f;
        static float Radius(float _) => 0.62f;
        // 36 steps of 30 degrees wind three turns up the cone's surface. The thread ends at 36/40
        // of the length, with radius 0.036, because at the tip the radius would be 0 and Out could
        // not normalize a direction.
        var thread = Enumerable.Range(0, 37).Select(i => new Vector3(Outline.Polar(i * 30, 0.36f * (1 - i / 40f)), Bit * i / 40));
        // Each ring of the thread is a triangle: two corners at or just inside the cone, and a
        // cutting edge 0.07 outside it.
        var drill = Form.Join(
            Forms.Lathe([new(0.36f, 0), new(0.18f, Bit / 2), new(0, Bit)], 14).In(Paint.Gold),
            Form.Loft(thread.Select(point => new[] { Out(point, 0, -0.06f), Out(point, -0.02f, 0.06f), Out(point, 0.07f, 0) }))
                .In(new(Color.Hex(0xB9741A))));
        var body = Form.Join(
            Forms.Drum(0.62f, Height, 0.16f),
            Visor(0.92f, 0.42f).Warp(Onto(Radius, Eyes)),
            Forms.Torus(0.38f, 0.06f, 16).Raise(Height).In(Paint.Livery),
            Forms.Drum(0.17f, 0.62f, 0.1f, 10).Move(0.68f, 0.16f, 0).Paired().In(Paint.Livery),
            From(2, rank, Forms.Torus(0.62f, 0.055f, 24).Raise(0.13f).In(Metal(rank))),
            From(2, rank, Spike(0.14f, 0.2f * rank).Move(0.68f, 0.16f, 0.6f).Paired().In(Metal(rank))));
        return new(body.ToMesh(), RoundEyes().Warp(Onto(Radius, Eyes)).ToMesh(), Eyes, drill.ToMesh(), Height, 0.4f);

        static Vector3 Out(Vector3 point, float outward, float up) =>
            point + new Vector3(Vector2.Normalize(point.AsVector2()) * outward, up);
    }

    static RobotDesign Volt(int rank)
    {
        const float Centre = 0.72f, Half = 0.64f, Eyes = 0.76f;
        // Matches the scaled ball in the body, an ellipsoid from z = 0.08 to 1.36, so its 0.59,
        // Half and Centre must change together with that ball.
        static float Radius(float z) => 0.59f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((z - Centre) / Half, 2)));
        var body = Form.Join(
            Forms.Ball(1, 22).Scale(0.59f, 0.59f, Half).Raise(Centre),
            Forms.Pad(Outline.Circle(0.35f, 20), 0.035f).Warp(Onto(Radius, Eyes)).In(Paint.Glass),
            Forms.Torus(0.3f, 0.05f, 16).Raise(0.06f).In(Paint.Trim),
            Forms.Ball(0.15f, 10).Move(0.74f, -0.08f, 0.48f).Paired().In(Paint.Livery),
            From(2, rank, Forms.Torus(0.36f, 0.04f, 20).Raise(0.02f).Warp(Onto(Radius, Eyes)).In(Metal(rank))));
        var eye = Form.Join(
            Forms.Pad(Outline.Circle(0.18f, 18), 0.02f).Raise(0.05f).In(Paint.Trim),
            Forms.Pad(Outline.Circle(0.05f, 8), 0.01f).Move(-0.06f, 0.07f, 0.08f).In(new(Color.White, Emission: 1)));
        // A stud for each rank sits on the ring from rank 2. The 6 degree tilt is baked into the
        // mesh, so spinning about the upright axis makes the halo wobble, one turn in four seconds
        // at rest.
        var halo = Form.Join(
            Forms.Torus(0.5f, 0.055f, 24).In(Paint.Trim),
            From(2, rank, Forms.Ball(0.1f, 8).Move(0.5f, 0, 0).Around(rank).In(Metal(rank))),
            From(3, rank, Forms.Torus(0.3f, 0.045f, 16).Raise(0.22f).In(Paint.Gold)));
        return new(body.ToMesh(), eye.Warp(Onto(Radius, Eyes)).ToMesh(), Eyes, halo.TurnX(6).ToMesh(), 1.56f, 0.25f);
    }

    /// <summary>
    /// Rank 1 also gets steel here, which Bulwark's top plate uses without a From.
    /// </summary>
    static Paint Metal(int rank) => rank >= 3 ? Paint.Gold : Paint.Steel;

    /// <summary>
    /// The fitting is an argument, so it is built even when the rank is too low and then dropped;
    /// its expression must work for rank 1 as well.
    /// </summary>
    static Form From(int firstRank, int rank, Form fitting) => rank >= firstRank ? fitting : Form.None;

    /// <summary>A body of the given radius at each height, with its rings closest where it curves over at the top.</summary>
    static Form Turned(Func<float, float> radius, float height) => Forms.Lathe(
    [
        new(0, -0.1f),
        .. Enumerable.Range(0, 11).Select(i => height * MathF.Sin(i * MathF.PI / 20)).Select(z => new Vector2(radius(z), z)),
    ]);

    /// <summary>
    /// Half way up the radius is 0.7 of the base, not a straight cone's 0.5, so the spike bulges.
    /// </summary>
    static Form Spike(float radius, float length) =>
        Forms.Lathe([new(radius, 0), new(radius * 0.7f, length / 2), new(0, length)], 8);

    /// <summary>
    /// A warp can bend only where there are points, so long straight sides are split: a width of
    /// 0.98 and height of 0.46 leave 0.52 straight, cut into five pieces of 0.104.
    /// </summary>
    static Form Visor(float width, float height) =>
        Forms.Pad([.. Outline.RoundedRectangle(width, height, height / 2, 4).Subdivided(0.12f)], 0.035f).In(Paint.Glass);

    /// <summary>
    /// Lies flat, facing +z; the caller stands it up with Onto or TurnX(90).
    /// </summary>
    static Form RoundEyes() =>
        Forms.Pad(Outline.Circle(0.105f, 14), 0.015f).Scale(1, 1.2f, 1).Move(0.21f, 0, 0.05f).Paired().In(Paint.Trim);

    /// <summary>Stands a flat face up and bends it over the front of a turned body, centred at a height.</summary>
    static Func<Vector3, Vector3> Onto(Func<float, float> radius, float height) => point =>
    {
        var z = height + point.Y;
        // Treats x as arc length, so a face keeps its width on a narrow body. With radius 0.62,
        // the point (0.31, 0, 0.05) turns 0.5 radians from -y and lands near (0.32, -0.59). The
        // radius must not be 0 at any height the face covers.
        var (sin, cos) = MathF.SinCos(point.X / radius(z));
        return new Vector3(new Vector2(sin, -cos) * (radius(z) + point.Z), z);
    };
}
