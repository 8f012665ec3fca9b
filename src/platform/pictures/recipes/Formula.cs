using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velmoro.Platform;

/// <summary>A sum that may use w and h, the size at which a picture is drawn.</summary>
internal sealed record Formula(DataNode Written) : IContentValue<Formula>
{
    /// <summary>The size with which formulas are tried out when they are loaded.</summary>
    public static Vector2 TrialSize => new(100);

    public static Formula Read(DataNode node)
    {
        Arithmetic.Evaluate(node, TrialSize);
        return new Formula(node);
    }

    public float At(Vector2 size) => (float)Arithmetic.Evaluate(Written, size);
}

/// <summary>Two formulas, or one that stands for both.</summary>
internal sealed record FormulaPair(Formula X, Formula Y) : IContentValue<FormulaPair>
{
    public static FormulaPair Read(DataNode node) => node switch
    {
        ListNode { Values: [var x, var y] } => new(Formula.Read(x), Formula.Read(y)),
        _ => new(Formula.Read(node), Formula.Read(node)),
    };

    public Vector2 At(Vector2 size) => new(X.At(size), Y.At(size));
}

/// <summary>SVG path data with formulas in braces: "M0 0H{w}V{h / 2}Z".</summary>
internal sealed partial record PathFormula(DataNode Written) : IContentValue<PathFormula>
{
    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Braces { get; }

    public static PathFormula Read(DataNode node)
    {
        var formula = new PathFormula(node);
        formula.At(Formula.TrialSize).Dispose();
        return formula;
    }

    public SKPath At(Vector2 size) =>
        SKPath.ParseSvgPathData(Braces.Replace(Written.Text, sum => Evaluate(sum.Groups[1].Value, size)))
        ?? throw Written.Error($"'{Written.Text}' is not a path");

    private string Evaluate(string sum, Vector2 size) =>
        Arithmetic.Evaluate(new ScalarNode(Written.Source, sum), size).ToString(" 0.###; -0.###", CultureInfo.InvariantCulture);
}

/// <summary>One colour, or a list that makes an even gradient.</summary>
internal sealed record Ramp(SKColor[] Colors) : IContentValue<Ramp>
{
    public static Ramp Read(DataNode node) =>
        new([.. (node is ListNode ? node.Items : [node]).Select(color => color.Read<Color>().ToSkia())]);
}
