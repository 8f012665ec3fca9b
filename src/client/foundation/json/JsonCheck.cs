using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velmoro.Client;

/// <summary>
/// A quick, lenient test of whether a reply is a whole JSON object or array. It lets through single quotes, unquoted
/// keys and a trailing comma in an object; its job is to reject error pages and replies that were cut short.
/// </summary>
public static partial class JsonCheck
{
    // Far beyond any reply, and far from exhausting the stack.
    private const int DeepestNesting = 256;

    public static bool IsJson([NotNullWhen(true)] string? text) => IsJson(text, out _);

    /// <param name="errorIndex">The character at which the check failed; 0 when it did not.</param>
    public static bool IsJson([NotNullWhen(true)] string? text, out int errorIndex)
    {
        errorIndex = 0;
        if (text is not { Length: >= 2 } || !(text[0] is '{' or '[' || text[^1] is '}' or ']'))
            return false;

        var state = new CharState();
        for (int i = 0; i < text.Length; i++)
        {
            if (state.SetCharState(text[i]) && state.TakeChildrenStart())
            {
                var (length, error) = GetValueLength(text.AsSpan(i), breakOnErr: true);
                if (error > 0 || length == 0)
                {
                    errorIndex = i + error;
                    return false;
                }
                i += length - 1;
            }
            if (state.isError)
            {
                errorIndex = i;
                return false;
            }
        }
        return !state.IsOpen;
    }

    /// <summary>The members of an object, or of each object of an array, as texts; a nested value is taken whole.</summary>
    public static List<Dictionary<string, string>> Split(string? text)
    {
        var objects = new List<Dictionary<string, string>>();
        var members = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var (key, value, state) = (new StringBuilder(), new StringBuilder(), new CharState());
        bool quoted = false;
        for (int i = 0; i < text?.Length; i++)
        {
            if (!state.SetCharState(text[i]))
            {
                if (!state.IsOpen)
                    break;
                if (state.jsonStart)
                    (state.InKey ? key : value).Append(text[i]);
                quoted |= state.InQuotedValue;
            }
            else if (state.TakeChildrenStart())
            {
                int length = GetValueLength(text.AsSpan(i), breakOnErr: false).Length;
                if (length == 0)
                    break;
                value.Append(text, i, length);
                i += length - 1;
            }
            else if (state.TakeMemberEnd())
            {
                EndMember();
            }
        }
        return objects;

        void EndMember()
        {
            if (key.Length > 0)
                members.TryAdd(key.ToString(), !quoted && value.Equals("null") ? "" : value.ToString());
            (key.Length, value.Length, quoted) = (0, 0, false);
            if (state.jsonStart || members.Count == 0)
                return;
            objects.Add(members);
            members = new(StringComparer.OrdinalIgnoreCase);
        }
    }

    /// <summary>The length of the object or array that the text starts with; 0 when it never ends.</summary>
    private static (int Length, int ErrorIndex) GetValueLength(ReadOnlySpan<char> text, bool breakOnErr, int depth = 0)
    {
        var state = new CharState();
        int errorIndex = 0;
        for (int i = 0; i < text.Length && depth < DeepestNesting; i++)
        {
            bool structural = state.SetCharState(text[i]);
            if (structural && state.TakeChildrenStart())
            {
                (int length, errorIndex) = GetValueLength(text[i..], breakOnErr, depth + 1);
                state.ExpectValue();
                if (length == 0)
                    break;
                i += length - 1;
            }
            if (!structural && !state.IsOpen)
                break;
            if (breakOnErr && state.isError)
                return (i, i);
            if (!state.IsOpen)
                return (i + 1, errorIndex);
        }
        return (0, errorIndex);
    }
}
