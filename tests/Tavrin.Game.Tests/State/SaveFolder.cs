namespace Tavrin.Game.Tests.State;

/// <summary>Puts save files in a data folder by hand, as an earlier run (or a damaged disk) left them.</summary>
internal static class SaveFolder
{
    public static void Store(string dataDirectory, string relative, string text)
    {
        string path = dataDirectory + relative;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
