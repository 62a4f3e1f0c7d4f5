/*
 * Walks a string of JSON from front to back, with one position that every method shares and moves
 * forward. The caller drives it by asking for the token it expects: the Take methods answer false
 * and consume only blanks when something else comes next, while the Read methods and SkipValue
 * throw. SkipValue is built from the same methods and lets a caller pass over a member it doesn't
 * know. As a mutable struct, a copy keeps its own position, so pass it by reference to share
 * progress.
 */
using System.Globalization;
using System.Text;

namespace Tavrin.Engine;

/// <summary>Reads JSON tokens from a string; malformed input throws <see cref="FormatException"/>.</summary>
internal struct JsonScanner(string text)
{
    /// <summary>
    /// Bounds the recursion of SkipValue, since a stack overflow can't be caught in .NET as a
    /// FormatException can.
    /// </summary>
    private const int MaxDepth = 64;
    private readonly string text = text;
    private int at;

    /// <summary>
    /// Call it after the last value to detect trailing text; blanks there are allowed.
    /// </summary>
    public bool AtEnd()
    {
        SkipBlanks();
        return at == text.Length;
    }

    /// <summary>Consumes the character if it comes next (after blanks).</summary>
    public bool Take(char c)
    {
        SkipBlanks();
        if (at < text.Length && text[at] == c)
        {
            at++;
            return true;
        }
        return false;
    }

    public bool TakeWord(string word)
    {
        SkipBlanks();
        if (string.CompareOrdinal(text, at, word, 0, word.Length) == 0)
        {
            int end = at + word.Length;
            // The word must not run on into a letter or digit: "null," matches "null", but
            // "nullable" doesn't and the position stays at its start.
            if (end == text.Length || !char.IsLetterOrDigit(text[end]))
            {
                at = end;
                return true;
            }
        }
        return false;
    }

    public string ReadString()
    {
        if (!Take('"'))
        {
            throw new FormatException("A string was expected.");
        }
        StringBuilder s = new();
        while (at < text.Length)
        {
            char c = text[at++];
            if (c == '"')
            {
                return s.ToString();
            }
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }
            if (at >= text.Length)
            {
                // Leaves the loop, not a switch, so a lone backslash at the end of the text is
                // reported as an unterminated string.
                break;
            }
            char e = text[at++];
            switch (e)
            {
                case '"' or '\\' or '/':
                    s.Append(e);
                    break;
                case 'n':
                    s.Append('\n');
                    break;
                case 'r':
                    s.Append('\r');
                    break;
                case 't':
                    s.Append('\t');
                    break;
                case 'b':
                    s.Append('\b');
                    break;
                case 'f':
                    s.Append('\f');
                    break;
                case 'u':
                    if (at + 4 > text.Length || !ushort.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                    {
                        throw new FormatException("A bad \\u escape.");
                    }
                    s.Append((char)code);
                    at += 4;
                    break;
                default:
                    throw new FormatException("A bad escape.");
            }
        }
        throw new FormatException("An unterminated string.");
    }

    /// <summary>The text of a number token (validated later by the caller's parse).</summary>
    public string ReadNumber()
    {
        SkipBlanks();
        int start = at;
        while (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] is '-' or '+' or '.' or 'e' or 'E'))
        {
            at++;
        }
        if (at == start)
        {
            throw new FormatException("A number was expected.");
        }
        return text[start..at];
    }

    /// <summary>Skips one value of any kind, nested ones included.</summary>
    public void SkipValue() => SkipValue(0);

    /// <summary>
    /// The outermost value has depth 0 and each container adds 1, so a value at depth 64 is
    /// accepted and one at 65 throws.
    /// </summary>
    private void SkipValue(int depth)
    {
        if (depth > MaxDepth)
        {
            throw new FormatException("Too deeply nested.");
        }
        SkipBlanks();
        if (at >= text.Length)
        {
            throw new FormatException("A value was expected.");
        }
        char c = text[at];
        if (c == '"')
        {
            // The opening quote is still unread here, as ReadString takes it itself; the bracket
            // branches step over theirs.
            ReadString();
        }
        else if (c == '{')
        {
            at++;
            if (Take('}'))
            {
                return;
            }
            // A comma commits to another member, so "{"a":1,}" fails in ReadString at the brace.
            do
            {
                ReadString();
                if (!Take(':'))
                {
                    throw new FormatException("A ':' was expected.");
                }
                SkipValue(depth + 1);
            }
            while (Take(','));
            if (!Take('}'))
            {
                throw new FormatException("A '}' was expected.");
            }
        }
        else if (c == '[')
        {
            at++;
            if (Take(']'))
            {
                return;
            }
            do
            {
                SkipValue(depth + 1);
            }
            while (Take(','));
            if (!Take(']'))
            {
                throw new FormatException("A ']' was expected.");
            }
        }
        else if (!TakeWord("true") && !TakeWord("false") && !TakeWord("null"))
        {
            // Whatever is left must be a number; a stray character such as the ']' in "[1,]"
            // throws here.
            ReadNumber();
        }
    }

    private void SkipBlanks()
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r')
        {
            at++;
        }
    }
}
