/*
 * Evaluates by recursive descent: ReadSum calls ReadProduct, which calls ReadFactor, so products
 * bind tighter than sums, and a bracket leads back to ReadSum. They share _rest, from whose front
 * each takes what it understands. Malformed text gives NaN, which passes through the arithmetic up
 * to Evaluate and becomes an error there.
 */
using System.Globalization;

namespace Velmoro.Platform;

/// <summary>Works out sums such as "400 / 2 - 12", so that a template can derive sizes from its parameters.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text, Vector2? size)
{
    private ReadOnlySpan<char> _rest = text;

    /// <param name="size">What "w" and "h" stand for, where there is a size.</param>
    public static double Evaluate(DataNode node, Vector2? size = null)
    {
        var reader = new Arithmetic(node.Text, size);
        double value = reader.ReadSum();
        // Leftover text is an error, as in "12 px", where reading stops at "px". So is "5 / 0",
        // which gives infinity.
        return double.IsFinite(value) && reader._rest.IsWhiteSpace() ? value : throw node.Error($"'{node.Text}' is not a number");
    }

    private double ReadSum()
    {
        // Works from left to right: for "400 / 2 - 12" the first product is 200, and subtracting
        // 12 leaves 188.
        double sum = ReadProduct();
        while (true)
        {
            if (Take("+"))
                sum += ReadProduct();
            else if (Take("-"))
                sum -= ReadProduct();
            else
                return sum;
        }
    }

    private double ReadProduct()
    {
        double product = ReadFactor();
        while (true)
        {
            if (Take("*"))
                product *= ReadFactor();
            else if (Take("/"))
                product /= ReadFactor();
            else
                return product;
        }
    }

    private double ReadFactor()
    {
        if (Take("-"))
            return -ReadFactor();
        if (Take("("))
        {
            double inner = ReadSum();
            return Take(")") ? inner : double.NaN;
        }
        // Name and bracket are one symbol, so no space may stand between them.
        if (Take("min("))
            return ReadPair(Math.Min);
        if (Take("max("))
            return ReadPair(Math.Max);
        if (Take("w"))
            return size?.X ?? double.NaN;
        if (Take("h"))
            return size?.Y ?? double.NaN;

        // The failed calls of Take have already trimmed leading spaces. Without any digits the
        // span is empty, which does not parse and so gives NaN.
        int end = _rest.IndexOfAnyExcept("0123456789.");
        var digits = end < 0 ? _rest : _rest[..end];
        _rest = _rest[digits.Length..];
        return double.TryParse(digits, CultureInfo.InvariantCulture, out double number) ? number : double.NaN;
    }

    private double ReadPair(Func<double, double, double> combine)
    {
        double first = ReadSum();
        double second = Take(",") ? ReadSum() : double.NaN;
        return Take(")") ? combine(first, second) : double.NaN;
    }

    private bool Take(string symbol)
    {
        _rest = _rest.TrimStart();
        if (!_rest.StartsWith(symbol, StringComparison.Ordinal))
            return false;
        _rest = _rest[symbol.Length..];
        return true;
    }
}
