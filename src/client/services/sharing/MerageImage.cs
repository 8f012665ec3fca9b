namespace Velmoro.Client;

/// <summary>Writes a result onto a picture, to be shared. Its places are pixels from the bottom left corner.</summary>
public sealed class MerageImage : Singleton<MerageImage>
{
    public const string FileName = "share.png";

    private static readonly Digits Large = new("Image/num1/", Step: 52), Small = new("Image/num2/", Step: 28);

    /// <inheritdoc cref="Compose"/>
    public string merageRank(int nRank, int nKill) =>
        Compose("Image/share2", new Number(nRank, Large, Middle: 388, Y: 870), new Number(nKill, Small, Middle: 497, Y: 795));

    /// <inheritdoc cref="Compose"/>
    public string merageScore(int score, int percent) =>
        Compose("Image/share", new Number(score, Large, Middle: 388, Y: 860), new Number(percent, Small, Middle: 382, Y: 775));

    /// <summary>Answers the path of the file, or the empty text when it could not be made.</summary>
    private static string Compose(string template, params Number[] numbers)
    {
        if (Resources.Load<Picture>(template) is not { } background)
        {
            Debugger.Log("Null");
            return "";
        }
        // Drawn over the picture, not copied into it: the soft edges of a copied digit would leave see-through holes.
        byte[] png = BitmapPicture.Of(background).With(numbers.SelectMany(Place)).ToPng();
        string path = DataFolder.PathOf(FileName);
        return DataFolder.TryWrite(() =>
        {
            using var file = OwnFile.Replace(path);
            file.Write(png);
        }) ? path : "";
    }

    private static IEnumerable<(Picture, Vector2)> Place(Number number)
    {
        string text = $"{number.Value}";
        int left = number.Middle - text.Length * number.Digits.Step / 2;
        for (int i = 0; i < text.Length; i++)
        {
            if (Picture.Named(number.Digits.Path + text[i]) is { } digit)
                yield return (digit, new Vector2(left + i * number.Digits.Step, number.Y));
        }
    }

    private sealed record Digits(string Path, int Step);

    private sealed record Number(int Value, Digits Digits, int Middle, int Y);
}
