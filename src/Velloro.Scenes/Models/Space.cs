/*
 * Paints the sky behind a scene with gradients, without any image. Each public method wraps a
 * paint callback in a Backdrop, and the callback receives the canvas and its size. PaintSky lays
 * the ground colour, nebula and stars; PaintWithPlanet calls it first and then draws a globe on
 * top. Nearly all soft shapes go through Haze or Disc, and later ones cover earlier ones, so the
 * order of calls is part of the picture.
 */
using SkiaSharp;

namespace Velloro.Scenes.Models;

/// <summary>The backdrop of every scene: stars, a nebula and, in most, a planet.</summary>
public static class Space
{
    /// <summary>Titles stand on the bare sky up here, where a bright star would read as punctuation.</summary>
    const float HeaderHeight = 130;

    /// <summary>No planet: for screens that are mostly panels.</summary>
    public static SceneObject Plain() => Of(PaintSky);

    /// <summary>A large planet rising below the middle.</summary>
    public static SceneObject Menu() =>
        Of(static (canvas, size) => PaintWithPlanet(canvas, size, new(size.X / 2 + 280, size.Y + 250), 820));

    /// <summary>A planet in the lower right corner, dimmed so that it does not outshine the table.</summary>
    public static SceneObject Match() => Of(static (canvas, size) =>
    {
        PaintWithPlanet(canvas, size, size + new Vector2(-190, 110), 530);
        // Has to follow the planet, since it dims by lying over it.
        Haze(canvas, size + new Vector2(-330, -260), 700, Color.Hex(0x080C1E, 0.55f));
    });

    /// <summary>A planet in the lower left corner.</summary>
    public static SceneObject Result() =>
        Of(static (canvas, size) => PaintWithPlanet(canvas, size, new(200, size.Y + 110), 560));

    static SceneObject Of(Action<SKCanvas, Vector2> paint) => new SceneObject("Space").With(new Backdrop { paint = paint });

    static void PaintSky(SKCanvas canvas, Vector2 size)
    {
        canvas.DrawColor(Color.Hex(0x080C1E).ToSkia());
        Haze(canvas, size * new Vector2(0.6f, 0.28f), size.X * 0.55f, Color.Hex(0x1A2A66, 0.85f));
        Haze(canvas, size * new Vector2(0.16f, 0.7f), size.X * 0.36f, Color.Hex(0x3A1D7C, 0.7f));

        // The same sky in every scene and on every run.
        var dice = new Random(7);
        // Puffs and stars draw from one dice in sequence, so adding or removing a roll here moves
        // all the stars. The puffs form a band from 0.85 of the height at the left to 0.1 at the
        // right, scattered by up to 0.15.
        for (var i = 0; i < 46; i++)
        {
            var along = dice.NextSingle();
            var centre = size * new Vector2(along, 0.85f - 0.75f * along + 0.3f * (dice.NextSingle() - 0.5f));
            var color = Color.Lerp(Color.Hex(0x8A3FD0), Color.Hex(0x2B7FE0), along + dice.NextSingle() * 0.4f - 0.1f);
            Haze(canvas, centre, 70 + 170 * dice.NextSingle(), color.WithAlpha(0.055f));
        }

        using var paint = new SKPaint { IsAntialias = true };
        // The count follows the area to keep the density even: 1920 by 1080 gives 399 stars.
        for (var i = 0; i < size.X * size.Y / 5200; i++)
        {
            // The fourth power makes bright stars rare: a roll of 0.5 gives 0.06, and only rolls
            // above about 0.96 pass 0.85 and earn a halo. Dimming comes before that test, so no
            // star in the header has one.
            var (at, brightness) = (size * new Vector2(dice.NextSingle(), dice.NextSingle()), MathF.Pow(dice.NextSingle(), 4));
            if (at.Y < HeaderHeight) brightness *= 0.1f;
            var color = Color.Lerp(Color.Hex(0xAECBFF), Color.Hex(0xFFF1DC), dice.NextSingle());
            if (brightness > 0.85f) Haze(canvas, at, 16, color.WithAlpha(0.25f));
            paint.Color = color.WithAlpha(0.25f + 0.7f * brightness).ToSkia();
            canvas.DrawCircle(at.X, at.Y, 0.9f + 1.4f * brightness, paint);
        }
    }

    static void PaintWithPlanet(SKCanvas canvas, Vector2 size, Vector2 centre, float radius)
    {
        PaintSky(canvas, size);
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        // From here the globe is the unit circle, and lengths are fractions of its radius.
        canvas.Scale(radius);
        var air = Color.Hex(0x58D6F0);
        // Drawn before the clip because this glow reaches 0.12 beyond the globe.
        Disc(canvas, Vector2.Zero, 1.12f, (0.88f, air.WithAlpha(0.4f)), (0.92f, air.WithAlpha(0.1f)), (1, air.WithAlpha(0)));

        using var globe = new SKRoundRect(new SKRect(-1, -1, 1, 1), 1);
        canvas.ClipRoundRect(globe, antialias: true);
        var sunward = new Vector2(-0.36f, -0.66f);
        // The centre lies 0.75 from the globe's middle, so the farthest edge is 1.75 away and a
        // radius of 1.8 covers the whole globe.
        Disc(canvas, sunward, 1.8f,
            (0, Color.Hex(0x46C8DE)), (0.3f, Color.Hex(0x2470B8)), (0.62f, Color.Hex(0x153A80)), (1, Color.Hex(0x0A1238)));
        PaintCloudBelts(canvas);
        // The rim light goes over the clouds, so that they too fade into the air.
        Disc(canvas, Vector2.Zero, 1.01f, (0.86f, air.WithAlpha(0)), (0.97f, air.WithAlpha(0.2f)), (1, air.WithAlpha(0.75f)));
        canvas.Restore();
    }

    /// <summary>
    /// Relies on the caller's unit scale and clip, as wisps can reach past the globe's edge.
    /// </summary>
    static void PaintCloudBelts(SKCanvas canvas)
    {
        var dice = new Random(3);
        for (var i = 0; i < 90; i++)
        {
            var (across, latitude) = (dice.NextSingle() * 2 - 1, -dice.NextSingle() * 1.05f);
            canvas.Save();
            canvas.RotateDegrees(-16);
            // A belt sags toward the middle of the globe, and each wisp lies along its belt.
            canvas.Translate(across, latitude + 0.14f * (1 - across * across));
            // The sag 0.14 * (1 - across²) has slope -0.28 * across, used here as the angle: at
            // 0.5 the wisp turns -0.14 radians.
            canvas.RotateRadians(-0.28f * across);
            // Squashes the round haze into a streak, after the rotation so that it flattens across
            // the belt.
            canvas.Scale(1, 0.05f + 0.07f * dice.NextSingle());
            var color = i % 2 == 0 ? Color.Hex(0xD6F6FF, 0.16f) : Color.Hex(0x0E2A70, 0.24f);
            Haze(canvas, Vector2.Zero, 0.2f + 0.35f * dice.NextSingle(), color);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Opacity reaches 0 at the radius, which leaves no visible edge.
    /// </summary>
    static void Haze(SKCanvas canvas, Vector2 centre, float radius, Color color) =>
        Disc(canvas, centre, radius, (0, color), (0.35f, color.Faded(0.62f)), (0.7f, color.Faded(0.16f)), (1, color.Faded(0)));

    /// <summary>
    /// Stops run from 0 at the centre to 1 at the radius, in rising order; inside a first stop
    /// above 0, Clamp continues its colour.
    /// </summary>
    static void Disc(SKCanvas canvas, Vector2 centre, float radius, params (float At, Color Color)[] stops)
    {
        using var gradient = SKShader.CreateRadialGradient(
            new SKPoint(centre.X, centre.Y), radius,
            [.. stops.Select(stop => stop.Color.ToSkia())], [.. stops.Select(stop => stop.At)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient, IsDither = true };
        canvas.DrawCircle(centre.X, centre.Y, radius, paint);
    }
}
