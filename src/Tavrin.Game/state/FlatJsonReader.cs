/*
 * Parses the text in one forward pass with a single cursor, which the Take, Skip and Try helpers
 * move past whatever they accept. TryRead drives them through the object and returns the members
 * only if the whole text fits. The cursor is not rewound, so each reader serves one TryRead call.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tavrin.Game;

/// <summary>Reads one JSON object whose members are numbers, booleans, null or strings, as raw texts by name.</summary>
public sealed class FlatJsonReader(string text)
{
    private int at;

    public bool TryRead([NotNullWhen(true)] out Dictionary<string, string>? members)
    {
        members = null;
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        SkipBlanks();
        if (!Take('{'))
        {
            return false;
        }
        SkipBlanks();
        if (!Take('}'))
        {
            while (true)
            {
                SkipBlanks();
                // A name is required after every comma, so {"a":1,} is refused.
                if (!TryString(out string? name))
                {
                    return false;
                }
                SkipBlanks();
                if (!Take(':'))
                {
                    return false;
                }
                SkipBlanks();
                if (!TryValue(out string? value))
                {
                    return false;
                }
                // A repeated name keeps its last value.
                found[name] = value;
                SkipBlanks();
                if (Take('}'))
                {
                    break;
                }
                if (!Take(','))
                {
                    return false;
                }
            }
        }
        SkipBlanks();
        // Anything but blanks after the closing brace fails the read, and members stays null.
        if (at != text.Length)
        {
            return false;
        }
        members = found;
        return true;
    }

    /// <summary>
    /// Quotes are dropped, so 5 and "5" both give the text 5, and checking the type is left to the
    /// caller. Nested objects and arrays fail: their opening bracket is outside the accepted
    /// characters, which leaves an empty run.
    /// </summary>
    private bool TryValue([NotNullWhen(true)] out string? value)
    {
        if (at < text.Length && text[at] == '"')
        {
            return TryString(out value);
        }
        int start = at;
        while (at < text.Length && (char.IsAsciiLetterOrDigit(text[at]) || text[at] is '-' or '+' or '.'))
        {
            at++;
        }
        value = text[start..at];
        return value.Length > 0;
    }

    private bool TryString([NotNullWhen(true)] out string? value)
    {
        value = null;
        if (!Take('"'))
        {
            return false;
        }
        var built = new StringBuilder();
        while (at < text.Length)
        {
            char c = text[at++];
            if (c == '"')
            {
                value = built.ToString();
                return true;
            }
            if (c == '\\')
            {
                // A backslash as the last character leaves nothing to escape. Otherwise the next
                // character is appended unexamined, so an escaped quote does not end the string.
                if (at >= text.Length)
                {
                    return false;
                }
                c = text[at++];
            }
            built.Append(c);
        }
        return false;
    }

    /// <summary>
    /// Moves the cursor only on a match, so a caller can try '}' and then ',' at the same place.
    /// </summary>
    private bool Take(char c)
    {
        if (at < text.Length && text[at] == c)
        {
            at++;
            return true;
        }
        return false;
    }

    private void SkipBlanks()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
        {
            at++;
        }
    }
}
