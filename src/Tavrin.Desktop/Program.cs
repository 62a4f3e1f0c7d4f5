using Tavrin.Desktop.Bench;

namespace Tavrin.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Contains("--bench"))
        {
            return BenchRunner.RunAll(Console.Out);
        }
        Console.Error.WriteLine("The window is not built yet.");
        return 0;
    }
}
