/*
 * Recognises JSON one character at a time, as a state machine that holds the position at one level
 * of nesting. SetCharState picks a handler by the character; the handler moves between key and
 * value, sets isError when the character cannot stand there, and answers true only for structure.
 * A value nested in an object is not walked here: childrenStart tells the caller to measure it
 * with a fresh CharState from the same character. Objects directly in an array do share the
 * array's state. The next character may overwrite isError, so a caller that wants the failure must
 * test it after each one.
 */
namespace Velmoro.Client;

public static partial class JsonCheck
{
    private enum Side { None = -1, Key, Value }

    /// <summary>How far a key or value has been read. Ordered: above Expected it is running, above Bare quoted.</summary>
    private enum Token { Closed = -2, None, Expected, Bare, SingleQuoted, DoubleQuoted }

    /// <summary>What the walk knows about one level of nesting.</summary>
    private sealed class CharState
    {
        public bool jsonStart;
        public bool isError;

        private bool arrayStart;
        private bool childrenStart;
        private bool setDicValue;
        private bool escapeChar;
        private Side state = Side.None;
        private Token keyStart = Token.None;
        private Token valueStart = Token.None;

        public bool IsOpen => jsonStart || arrayStart;

        public bool InKey => state == Side.Key;

        public bool InQuotedValue => valueStart > Token.Bare;

        private bool OutsideQuotes => keyStart <= Token.Bare && valueStart <= Token.Bare;

        /// <summary>
        /// Unlike OutsideQuotes, this is also false inside a bare token, which a comma or colon may
        /// end but an opening brace may not.
        /// </summary>
        private bool BetweenTokens => keyStart <= Token.Expected && valueStart <= Token.Expected;

        /// <summary>Whether a nested object or array starts at the character just read.</summary>
        public bool TakeChildrenStart() => Take(ref childrenStart);

        /// <summary>
        /// Raised by a comma in an object and by its closing brace, and cleared on reading, so
        /// {"a":1,"b":2} yields two members.
        /// </summary>
        public bool TakeMemberEnd() => Take(ref setDicValue);

        public void ExpectValue() => valueStart = Token.Expected;

        /// <summary>Reads one character, and answers whether it was structure and not part of a key or value.</summary>
        public bool SetCharState(char character) => character switch
        {
            '\t' or '\n' or '\r' or ' ' => jsonStart && BetweenTokens,
            '[' => OpenArray(),
            ']' => CloseArray(),
            '{' => OpenObject(),
            '}' => CloseObject(),
            ':' => Colon(),
            ',' => jsonStart ? CommaInObject() : CommaInArray(),
            '"' => Quote(Token.DoubleQuoted),
            '\'' => Quote(Token.SingleQuoted),
            _ => Other(character),
        };

        private static bool Take(ref bool flag)
        {
            bool wasSet = flag;
            flag = false;
            return wasSet;
        }

        private bool OpenArray()
        {
            if (jsonStart && (state != Side.Value || InQuotedValue))
                return false;
            isError = arrayStart && InKey;
            childrenStart |= jsonStart;
            arrayStart |= !jsonStart;
            return true;
        }

        private bool CloseArray()
        {
            // A bare element has no closing mark, so in [12] the bracket itself must end the 12,
            // while the first bracket in ["a]"] is text.
            bool endsBareElement = keyStart == Token.None && valueStart == Token.Bare;
            if (!endsBareElement && (jsonStart || !BetweenTokens))
                return false;
            // A comma leaves valueStart at Expected, so [1,] fails here while [] passes.
            isError = !arrayStart || (state == Side.Value && valueStart == Token.Expected);
            arrayStart = false;
            return true;
        }

        private bool OpenObject()
        {
            if (!BetweenTokens)
                return false;
            isError = jsonStart && InKey;
            if (jsonStart && state == Side.Value)
                (valueStart, childrenStart) = (Token.Expected, true);
            else
                state = Side.Key;
            jsonStart = true;
            return true;
        }

        private bool CloseObject()
        {
            if (keyStart > Token.Expected || InQuotedValue)
                return false;
            isError = !jsonStart;
            // In [{"a":1}] the 1 is still Bare at the brace; without the reset to None, the
            // bracket after it would be taken for text.
            if (jsonStart)
                (state, jsonStart, setDicValue, valueStart) = (Side.Key, false, true, Token.None);
            return true;
        }

        private bool Colon()
        {
            isError = jsonStart ? OutsideQuotes && state == Side.Value : !arrayStart;
            if (!jsonStart || !OutsideQuotes || !InKey)
                return false;
            (state, keyStart) = (Side.Value, Token.Expected);
            return true;
        }

        private bool CommaInObject()
        {
            // A key without a value fails, as in {"a",} at the comma; a comma inside quotes is
            // text.
            isError = OutsideQuotes && InKey;
            if (!OutsideQuotes || state != Side.Value)
                return false;
            (state, valueStart, setDicValue) = (Side.Key, Token.Expected, true);
            return true;
        }

        private bool CommaInArray()
        {
            isError = !arrayStart || state == Side.None;
            bool separates = arrayStart
                && (state == Side.None ? valueStart == Token.None : state == Side.Value && !InQuotedValue);
            if (separates)
                ExpectValue();
            return separates;
        }

        private bool Quote(Token kind)
        {
            isError = !IsOpen;
            if (isError)
                return false;
            if (!jsonStart)
                state = Side.Value;

            // Only the kind of quote that opened a value closes it, and not after a backslash:
            // "it's" and "x\"y" are each one value.
            if (InKey)
                keyStart = keyStart > Token.Expected ? Token.Closed : kind;
            else if (valueStart <= Token.Expected)
                valueStart = kind;
            else if (valueStart != kind || Take(ref escapeChar))
                return false;
            else
                valueStart = Token.Closed;
            return true;
        }

        private bool Other(char character)
        {
            // In an object outside an array at this level, an unquoted key may hold only ASCII
            // letters: {a1:2} fails at the 1.
            bool breaksBareKey = jsonStart && !arrayStart && InKey && keyStart <= Token.Bare && !char.IsAsciiLetter(character);
            isError = !IsOpen || (InKey && keyStart == Token.Expected && valueStart == Token.Expected) || breaksBareKey;
            // A second backslash clears the flag, so in "x\\" the last quote still ends the value.
            escapeChar = character == '\\' && !escapeChar;

            if (!jsonStart && arrayStart)
                state = Side.Value;
            if (jsonStart && InKey && keyStart <= Token.Expected)
                keyStart = Token.Bare;
            else if (IsOpen && state == Side.Value && valueStart <= Token.Expected)
                valueStart = Token.Bare;
            return false;
        }
    }
}
