using System.Globalization;

namespace Tavrin.Game;

/// <summary>
/// Save files this session may not simply write over: the file could not be read, or
/// another running game may have changed it since it was read. Each keeps its base, the
/// value the session took as stored; when the file can be read (and written) again, the
/// session's change since the base is folded into what the file holds
/// (<see cref="Merge"/>) instead of replacing it.
/// </summary>
public sealed class PendingSaves
{
    private readonly Dictionary<string, string> bases = new(StringComparer.Ordinal);

    public int Count => bases.Count;

    public bool IsPending(string relativePath) => bases.ContainsKey(relativePath);

    public bool TryGetBase(string relativePath, out string baseText) =>
        bases.TryGetValue(relativePath, out baseText!);

    /// <summary>Holds a file at this base; a file already held keeps the base it has.</summary>
    public void Hold(string relativePath, string baseText) => bases.TryAdd(relativePath, baseText);

    /// <summary>The file was read again but may not be written yet: changes count from this base now.</summary>
    public void Rebase(string relativePath, string baseText) => bases[relativePath] = baseText;

    public void Release(string relativePath) => bases.Remove(relativePath);

    /// <summary>
    /// What to store when the file holds <paramref name="stored"/>, the session took
    /// <paramref name="baseText"/> as stored and has <paramref name="current"/> now.
    /// Amounts add up without wrapping round; owned lists keep what either side owns.
    /// </summary>
    public static string Merge(SaveMerge merge, string stored, string baseText, string current)
    {
        if (current == baseText)
        {
            return stored;
        }
        switch (merge)
        {
            case SaveMerge.Count when Number(stored, out long s) && Number(baseText, out long b) && Number(current, out long c):
                return Mathf.ClampToInt(s + (c - b)).ToString(CultureInfo.InvariantCulture);
            case SaveMerge.Owned when Numbers(stored) is int[] s && Numbers(current) is int[] c:
                int[] both = new int[Math.Max(s.Length, c.Length)];
                for (int i = 0; i < both.Length; i++)
                {
                    both[i] = Math.Max(i < s.Length ? s[i] : 0, i < c.Length ? c[i] : 0);
                }
                return string.Join(' ', both);
            default:
                return current;
        }
    }

    private static bool Number(string text, out long value)
    {
        bool read = SaveStore.TryParseNumber(text, out int number);
        value = number;
        return read;
    }

    private static int[]? Numbers(string text)
    {
        string[] pieces = text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int[] values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!SaveStore.TryParseNumber(pieces[i], out values[i]))
            {
                return null;
            }
        }
        return values;
    }
}
