/*
 * Checks the geometry that models are turned into, and the bones and combined meshes made from
 * them. Most tests write a model as inline text, let Read build it through a MeshRenderer, and ask
 * GeometryFor for vertices, indices and parts at a given Detail. That detail matters: in play,
 * hidden parts are dropped and coarse parts get fewer sides, while pictures keep everything. The
 * last tests hold the shipped models to limits.
 */
namespace Velmoro.Tests;

public sealed class ModelTests : IDisposable
{
    /// <summary>As finely as a picture of a model is built.</summary>
    private static readonly Detail InPictures = new(32, 0.018f, Fine: true);

    /// <summary>
    /// Without an outline the geometry holds just the shapes, which the volumes and colours below
    /// rely on.
    /// </summary>
    private static readonly Detail Bare = new(24, Outline: 0, Fine: true);

    private readonly HeadlessApp _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("shape: ball", 0.52f)]
    [InlineData("shape: cyl", 0.78f)]
    [InlineData("shape: cyl, taper: 0", 0.26f)]
    [InlineData("shape: box, bevel: .001", 1)]
    [InlineData("shape: gem", 0.17f)]
    [InlineData("shape: ring, tube: .2", 0.37f)]
    [InlineData("shape: rock, rough: 0", 0.46f)]
    public void ShapesAreClosedAndFaceOutwardAlsoWhenMirrored(string shape, float volume)
    {
        // Mirroring adds a second copy on the other side of x = 0, clear of the first, so twice
        // the volume is expected.
        var geometry = Read($"{{parts: [{{{shape}, at: [2, 1, 0], rot: [20, 30, 0], mirror: true}}]}}")
            .GeometryFor(Theme.Current, Bare);

        // Each triangle spans a signed tetrahedron with the origin, a sixth of the triple product.
        // On a closed surface facing outward these add up to the volume, such as π / 6 ≈ 0.52 for
        // a ball one unit across; a hole or a flipped face would spoil the sum.
        float enclosed = geometry.Indices.Select(index => geometry.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(Vector3.Cross(corners[0], corners[1]), corners[2]) / 6);

        Assert.Equal(2 * volume, enclosed, tolerance: 0.04f);
    }

    [Fact]
    public void TheOutermostColourHoldsAndThemesRecolour()
    {
        const string Inner = "{colors: {coat: FF0000, trim: 00FF00}, parts: [{color: coat}, {color: trim}, {color: leaf}]}";
        // The outer model sets coat to blue over the inner red, trim keeps the inner green, and
        // leaf, set by neither, comes from the theme.
        var model = Read($"{{use: [{{parts: [{{model: {Inner}}}]}}], colors: {{coat: 0000FF}}}}");

        foreach (var theme in (Theme[])[Resources.Require<Theme>("meadow"), Resources.Require<Theme>("snow")])
        {
            var geometry = model.GeometryFor(theme, Bare);
            Assert.Equal(
                [Vector3.UnitZ, Vector3.UnitY, theme["leaf"].ToVector().AsVector3()],
                geometry.Parts.Select(part => geometry.Vertices[part][0].Color),
                (expected, actual) => Vector3.Distance(expected, actual) < 0.001f);
        }
    }

    /// <summary>
    /// The second case names two colours after each other, and must end in an error instead of
    /// going round for good.
    /// </summary>
    [Theory]
    [InlineData("{parts: [{color: mauve}]}", "'mauve' is neither")]
    [InlineData("{colors: {a: b, b: a}, parts: [{color: a}]}", "is neither")]
    [InlineData("{bones: {head: {}}, parts: [{bone: tail}]}", "there is no bone 'tail'")]
    [InlineData("{use: [nowhere]}", "there is no Model 'nowhere'")]
    public void ABrokenModelNamesItsFileAndLine(string yaml, string problem)
    {
        string message = Assert.Throws<ContentException>(() => Read(yaml)).Message;

        Assert.StartsWith("test.yaml:1: ", message, StringComparison.Ordinal);
        Assert.Contains(problem, message, StringComparison.Ordinal);
    }

    [Fact]
    public void BonesBecomeObjectsAndMirroredPartsChangeSides()
    {
        var figure = _game.Build("""
            MeshRenderer:
              model:
                bones: {hips: {at: [0, 1, 0]}, armL: {parent: hips, at: [-1, 2, 0]}, armR: {parent: hips, at: [1, 2, 0]}}
                parts: [{at: [2, 2, 0], bone: armR, mirror: true}]
            children:
              hips: {children: {armR: {children: {sword: {}}}}}
            """);
        var renderer = figure.Require<MeshRenderer>();

        // The hips and armR already in the template are used as the bones, keeping the sword, and
        // only the missing armL is added.
        Assert.Equal(["hips", "armR", "sword", "armL"], figure.Descendants().Select(each => each.Name));
        // Bones are placed in the model's space, not relative to their parent, or the sword would
        // stand at height 3.
        Assert.Equal(new Vector3(1, 2, 0), figure.Child("hips/armR/sword").Position);
        // Joint counts from 1, hence the subtraction. The part spans x from 1.5 to 2.5, so the
        // sign of x tells the sides apart.
        Assert.All(renderer.Model!.GeometryFor(Theme.Current, Detail.Battle).Vertices, vertex =>
            Assert.Equal(vertex.Position.X < 0 ? "armL" : "armR", renderer.Bones[vertex.Joint - 1].Name));
    }

    [Fact]
    public void CombiningKeepsInactivePiecesWhereTheyStand()
    {
        var tile = _game.Build("{at: [3, 0, 4], active: false, MeshRenderer: {model: props/grass}}");
        var target = _game.Build("{at: [10, 0, 0], rot: [90, 0, 0], scale: 2}");

        var piece = Assert.Single(Mesh.Combine(target, [tile.Require<MeshRenderer>()]).Pieces.ToArray());

        // A piece's placement is relative to the target, so multiplying by the target's matrix
        // must give back the tile's world position.
        Assert.True(Vector3.Distance(tile.Position, (piece.Placement * target.LocalToWorld).Translation) < 0.001f);
    }

    [Fact]
    public void NoShippedModelOutgrowsTheReachItIsCulledBy() => Assert.All(_game.App.Content.List("models", ".yaml"), path =>
    {
        var model = Resources.Require<Model>(path);
        var vertices = model.GeometryFor(Theme.Current, Detail.Battle).Vertices;
        // A vertex beyond Reach could be in view while the model is culled as out of view.
        Assert.All(vertices, vertex => Assert.True(vertex.Position.Length() <= model.Reach));
    });

    /// <summary>
    /// A ring has a hole, the raised dome leaves the ball's lower half bare, and a part on another
    /// bone can move away. In the last case neither ball hides the middle one alone, as each stops
    /// 0.06 past the centre where 0.15 is needed, but together they do.
    /// </summary>
    [Theory]
    [InlineData("{shape: ball, size: .6}", true)]
    [InlineData("{shape: dome, size: .8, at: [0, -.2, 0]}", true)]
    [InlineData("{shape: cyl, size: .6}", true)]
    [InlineData("{shape: box, size: .6}", true)]
    [InlineData("{shape: ring, size: .6, tube: .5}", false)]
    [InlineData("{shape: dome, size: .6, at: [0, .02, 0]}", false)]
    [InlineData("{shape: ball, size: .6, bone: head}", false)]
    [InlineData("{shape: ball, size: [.6, .6, .4], at: [0, 0, -.14]}, {shape: ball, size: [.6, .6, .4], at: [0, 0, .14]}", true)]
    public void InPlayWhatOtherPartsHideIsLeftOut(string hiding, bool hidden)
    {
        var model = Read($"{{bones: {{head: {{}}}}, parts: [{{shape: ball, size: .3, color: FF0000}}, {hiding}]}}");

        var inPlay = model.GeometryFor(Theme.Current, Detail.Battle);
        var inPictures = model.GeometryFor(Theme.Current, InPictures);

        // A dropped part keeps its entry in Parts with an empty range, so the indices of the other
        // parts do not shift.
        Assert.Equal(hidden, inPlay.Vertices[inPlay.Parts[0]].Length == 0);
        Assert.NotEmpty(inPictures.Vertices[inPictures.Parts[0]]);
    }

    [Theory]
    [InlineData("{shape: ball, size: 1.2}", 96)]
    [InlineData("{shape: ball, size: [1, .5, .08]}", 48)]
    [InlineData("{shape: ring, size: 1.2, tube: .1}", 108)]
    public void ACoarsePartHasFewerSidesInPlayOnly(string part, int inPlay)
    {
        var plain = Read($"{{parts: [{part}]}}");
        // Cuts off the closing brace to add one more field to the same part.
        var coarse = Read($"{{parts: [{part[..^1]}, coarse: true}}]}}");

        Assert.Equal(inPlay, coarse.GeometryFor(Theme.Current, Detail.Battle).Indices.Length / 3);
        Assert.True(plain.GeometryFor(Theme.Current, Detail.Battle).Indices.Length / 3 > inPlay);
        Assert.Equal(
            plain.GeometryFor(Theme.Current, InPictures).Indices.Length,
            coarse.GeometryFor(Theme.Current, InPictures).Indices.Length);
    }

    [Fact]
    public void EveryHeroKeepsToItsTriangleBudgetInPlay()
    {
        const int Budget = 2000;
        // Paths are relative to the heroes folder; those under parts/ are not held to the budget.
        var heroes = _game.App.Content.List("models/heroes", ".yaml").Where(path => !path.StartsWith("parts/", StringComparison.Ordinal));

        Assert.All(heroes, path =>
        {
            int triangles = Resources.Require<Model>($"heroes/{path}").GeometryFor(Theme.Current, Detail.Battle).Indices.Length / 3;
            Assert.True(triangles <= Budget, $"{path} has {triangles} triangles");
        });
    }

    [Fact]
    public void EveryHeroStoresEachCornerOfAPartOnce()
    {
        var heroes = _game.App.Content.List("models/heroes", ".yaml").Where(path => !path.StartsWith("parts/", StringComparison.Ordinal));

        Assert.All(heroes, path =>
        {
            var geometry = Resources.Require<Model>($"heroes/{path}").GeometryFor(Theme.Current, Detail.Crowd);
            Assert.All(geometry.Parts, part =>
            {
                var corners = geometry.Vertices[part];
                // Equal vertices within a part should be shared through the indices. Repeats
                // between different parts are allowed.
                Assert.Equal(corners.Length, corners.Distinct().Count());
            });
        });
    }

    /// <summary>
    /// Going through a template means that errors carry the file name test.yaml and a line. The
    /// text is set inside braces, so it must be in flow form.
    /// </summary>
    private Model Read(string yaml) => _game.Build($"MeshRenderer: {{model: {yaml}}}").Require<MeshRenderer>().Model!;
}
