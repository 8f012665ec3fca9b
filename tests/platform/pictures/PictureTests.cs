/*
 * Checks how a picture is found by name, drawn from a recipe or an SVG file, and turned into
 * pixels. Library writes the given files below a pictures folder in _folder and opens a
 * ContentLibrary on it, so each test brings its own content. Sound recipes are judged by two
 * pixels, faulty ones by the message of the ContentException. The last test leaves recipes aside
 * and takes a bitmap through PNG and back.
 */
namespace Velmoro.Tests;

public sealed class PictureTests : IDisposable
{
    /// <summary>
    /// Paths count from the top left corner, but "at" counts from the middle: w / 4 = 5 puts the
    /// box, 10 wide, over x = 10 to 20. It is drawn only if right is given.
    /// </summary>
    private const string Recipes = """
        plate:
          params: {left: FF0000, right: ~}
          size: [20, 10]
          layers:
            - {path: "M0 0H{w / 2}V{h}H0Z", fill: $left}
            - {if: right, box: 0, at: [w / 4, 0], size: ["min(w / 2, 50)", h], fill: $right}
        flag: {use: plate, right: 0000FF}
        alias: flag
        turned: {size: [20, 10], layers: [{picture: flag, rot: 180}]}
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Parts after a dot fill the params in their order, also through an alias: alias.00FF00
    /// changes left and keeps the flag's right. A half turn swaps the sides, and a file in a
    /// subfolder is found with or without its path.
    /// </summary>
    [Theory]
    [InlineData("plate", "FF0000", "00000000")]
    [InlineData("plate.00FF00.FFFFFF", "00FF00", "FFFFFF")]
    [InlineData("alias.00FF00", "00FF00", "0000FF")]
    [InlineData("turned", "0000FF", "FF0000")]
    [InlineData("deep/dot", "00000000", "00FF00")]
    [InlineData("dot", "00000000", "00FF00")]
    public void ANameFindsItsPicture(string name, string left, string right)
    {
        var content = Library(
            ("a.yaml", Recipes),
            ("deep/dot.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -5 20 10"><circle cx="5" r="4" fill="#0f0"/></svg>
                """));
        var pixels = BitmapPicture.Of(content.Require<Picture>(name));

        // A single & evaluates both calls, so both colours are assigned whatever the first one
        // returns.
        Assert.True(Color.TryParse(left, out var leftColor) & Color.TryParse(right, out var rightColor));
        // The pixels lie in the middles of the halves. The circle at cx 5 lands on x = 15, because
        // its viewBox starts at -10.
        Assert.Equal((leftColor, rightColor), (pixels.GetPixel(5, 5), pixels.GetPixel(15, 5)));
    }

    [Theory]
    [InlineData("x: {layers: [{box: q / 2}]}", "not a number")]
    [InlineData("x: {layers: [{oval: true, fill: mauve}]}", "not a colour")]
    [InlineData("x: {layers: [{picture: nothing}]}", "no Picture 'nothing'")]
    [InlineData("x: {use: plate, middle: 1}", "no field 'middle'")]
    [InlineData("x: {use: x}", "uses itself")]
    [InlineData("x: {svg: <path d='M0 0'>}", "'path'")]
    [InlineData("plate: {}", "also in pictures/a.yaml")]
    public void AFaultNamesItsFileAndLine(string recipe, string problem)
    {
        var content = Library(("a.yaml", Recipes), ("b.yaml", "# A comment\n" + recipe));

        string message = Assert.Throws<ContentException>(() => content.Load<Picture>(recipe.Split(':')[0])).Message;

        Assert.StartsWith("pictures/b.yaml:2:", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void PixelsSurviveAPngAndOtherBytesAreRefused()
    {
        // x / 2 is a whole division, so only column 2 is red. Pixel (2, 0) would come back
        // different if rows and columns were swapped.
        byte[] png = BitmapPicture.FromPixels(3, 2, (x, y) => new Color(x / 2, y, 0)).ToPng();

        Assert.Equal(new Color(1, 0, 0), BitmapPicture.FromBytes(png)!.GetPixel(2, 0));
        Assert.Null(BitmapPicture.FromBytes("<html>"u8));
        Assert.Null(BitmapPicture.FromBytes([]));
    }

    private ContentLibrary Library(params (string File, string Text)[] files)
    {
        foreach (var (file, text) in files)
        {
            string path = Path.Combine(_folder.Path, "pictures", file);
            // A file may name a subfolder, as deep/dot.svg does, so the folder is taken from the
            // full path.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        return new ContentLibrary([_folder.Path]);
    }
}
