using System.Globalization;

namespace Velmoro.Platform;

/// <summary>Works out sums such as "400 / 2 - 12", so that a template can derive sizes from its parameters.</summary>
internal ref struct Arithmetic(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> _rest = text;

    public static double Evaluate(DataNode node)
    {
        var reader = new Arithmetic(node.Text);
        double value = reader.ReadSum();
        return double.IsFinite(value) && reader._rest.IsWhiteSpace() ? value : throw node.Error($"'{node.Text}' is not a number");
    }

    private double ReadSum()
    {
        double sum = ReadProduct();
        while (true)
        {
            if (Take('+'))
                sum += ReadProduct();
            else if (Take('-'))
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
            if (Take('*'))
                product *= ReadFactor();
            else if (Take('/'))
                product /= ReadFactor();
            else
                return product;
        }
    }

    private double ReadFactor()
    {
        if (Take('-'))
            return -ReadFactor();
        if (Take('('))
        {
            double inner = ReadSum();
            return Take(')') ? inner : double.NaN;
        }

        int end = _rest.IndexOfAnyExcept("0123456789.");
        var digits = end < 0 ? _rest : _rest[..end];
        _rest = _rest[digits.Length..];
        return double.TryParse(digits, CultureInfo.InvariantCulture, out double number) ? number : double.NaN;
    }

    private bool Take(char symbol)
    {
        _rest = _rest.TrimStart();
        if (!_rest.StartsWith(symbol))
            return false;
        _rest = _rest[1..];
        return true;
    }
}
