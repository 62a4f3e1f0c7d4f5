namespace Tavrin.Game;

/// <summary>
/// Tells whoever plays, once, that progress cannot be read or kept: a line on the error
/// log (once per unreadable file, once for every other trouble) and a short note on
/// screen in the current language (once per trouble).
/// </summary>
public sealed class SaveNotes
{
    private readonly HashSet<string> logged = new(StringComparer.Ordinal);
    private readonly HashSet<SaveTrouble> shown = [];

    /// <summary>Whether this trouble has been told.</summary>
    public bool HasSaid(SaveTrouble trouble) => shown.Contains(trouble);

    /// <summary>Tells the trouble unless it was told already; <paramref name="relativePath"/> names the file it is about.</summary>
    public void Say(SaveTrouble trouble, string relativePath, string line)
    {
        string key = trouble == SaveTrouble.Unreadable ? relativePath : trouble.ToString();
        if (logged.Add(key))
        {
            Application.LogError("tavrin: " + line);
        }
        if (shown.Add(trouble))
        {
            NoteCtrl.Show(TextOf(trouble));
        }
    }

    private static Func<LanguageManager, string> TextOf(SaveTrouble trouble) => trouble switch
    {
        SaveTrouble.Unreadable => static m => m.SaveReadFailText(),
        SaveTrouble.NotSaved => static m => m.SaveWriteFailText(),
        _ => static m => m.SaveSharedText(),
    };
}
