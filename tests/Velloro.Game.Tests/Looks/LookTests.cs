/*
 * Checks the measurable side of what a match draws: the robot models, the place of the holes on
 * each table, and how the camera frames the table. The first and last tests run inside
 * Driver.Play, while the rim test is plain geometry on TableLayout. Both table tests leave out the
 * last hole of a layout, since the rule that a hole lies within the wall is not claimed for it.
 */
using Assets.Kestrune.Scripts.Entities.Components;
using Velloro.Scenes.Match;
using Velloro.Scenes.Match.Looks;
using Velloro.Scenes.Models;

namespace Velloro.Game.Tests.Looks;

public class LookTests
{
    [Fact]
    public void Every_unit_type_has_a_sound_and_modest_model_of_its_own() => Driver.Play(_ =>
    {
        var triangles = UnitType.UnitTypes.Select(type =>
        {
            var meshes = Robots.Build(type.name, Color.White).FindAll<MeshVisual>().ConvertAll(visual => visual.Mesh);
            Assert.All(meshes.SelectMany(mesh => mesh.Vertices.ToArray()), vertex =>
            {
                Assert.InRange(vertex.Position.Length(), 0, 2.2f);
                Assert.Equal(1, vertex.Normal.Length(), 0.001f);
            });
            return meshes.Sum(mesh => mesh.Indices.Length / 3);
        }).ToList();

        // Triangle counts stand in for shapes here, so two types whose models differ but happen to
        // have equally many triangles fail as well.
        Assert.Distinct(triangles);
        Assert.InRange(triangles.Max(), 1, 3500);
    });

    [Fact]
    public void Every_hole_but_the_last_opens_on_the_table_and_not_over_its_rim()
    {
        foreach (var layout in (TableLayout[])[TableLayout.First, TableLayout.Second])
        {
            // Pairs each corner with the next and the last with the first, so corners A, B, C give
            // AB, BC and CA.
            var edges = layout.Wall.Zip([.. layout.Wall[1..], layout.Wall[0]]);
            Assert.All(layout.Holes.SkipLast(1), hole => Assert.All(edges, edge =>
            {
                // The wall runs counter-clockwise, so the table lies to the left of each edge.
                var along = Vector2.Normalize(edge.Second - edge.First);
                // (-y, x) is the edge turned a quarter to the left, which makes this a signed
                // distance: for an edge along (1, 0), a centre 2 above it gives 2.
                var inside = Vector2.Dot(hole.Spot.Centre - edge.First, new(-along.Y, along.X));
                Assert.True(inside > hole.Spot.Radius - 0.05f, $"{hole.Spot} reaches {hole.Spot.Radius - inside:F2} past the rim");
            }));
        }
    }

    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(0, 1024, 768)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 2560, 1080)]
    public void The_table_is_still_whole_and_clear_of_the_hud(int table, int width, int height) => Driver.Play(game =>
    {
        Screen.Resize(width, height);
        game.SignInQuietly();
        game.StartMatchAgainstAI(table);
        game.WaitForMyTurn();
        Assert.Equal(TableViews.Aiming, CameraBehaviour.Camera!.Lens);

        var layout = table == 0 ? TableLayout.First : TableLayout.Second;
        var holeRims = layout.Holes.SkipLast(1)
            .SelectMany(hole => Outline.Circle(hole.Spot.Radius).Select(offset => hole.Spot.Centre + offset));
        var hud = CameraBehaviour.Instance!.UiCamera!.FindAll<Image>();
        Assert.All(layout.Wall.Subdivided(1).Concat(holeRims), point =>
        {
            // Pixels are divided by the scale because the canvas size and the image bounds are in
            // canvas units.
            var onCanvas = ScriptedPlayer.PixelOf(point) / Screen.Scale;
            Assert.True(new Rect(Vector2.Zero, Screen.CanvasSize).Contains(onCanvas));
            Assert.DoesNotContain(hud, image => image.Bounds.Contains(onCanvas));
        });
    });
}
