using System.Globalization;

namespace Tavrin.Autoplay;

/// <summary>
/// dotnet run --project tests/Tavrin.Autoplay -- [--stages 6-17] [--seeds 1-20] [--log]
/// plays each stage on each seed and prints the table of clears.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        (int from, int to) stages = (6, 16), seeds = (1, 10);
        bool log = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--stages":
                    stages = Range(args[++i]);
                    break;
                case "--seeds":
                    seeds = Range(args[++i]);
                    break;
                case "--log":
                    log = true;
                    break;
                default:
                    Console.Error.WriteLine($"autoplay: unknown option {args[i]}");
                    return 2;
            }
        }
        int cleared = 0, total = 0;
        for (int stage = stages.from; stage <= stages.to; stage++)
        {
            int stageClears = 0;
            var fails = new List<string>();
            for (int seed = seeds.from; seed <= seeds.to; seed++)
            {
                StageOutcome o = StageTrial.Play(stage, seed, log: log ? Console.Out : null);
                total++;
                if (o.Cleared)
                {
                    cleared++;
                    stageClears++;
                }
                else
                {
                    fails.Add($"{seed}:{o.Ending}@{o.Height}/{o.TopRow}({o.Doing},{o.BoxesLeft})");
                }
            }
            Console.WriteLine($"stage {stage,2}: {stageClears,3}/{seeds.to - seeds.from + 1}  {string.Join(' ', fails)}");
        }
        Console.WriteLine($"all: {cleared}/{total}");
        return 0;
    }

    private static (int, int) Range(string text)
    {
        string[] parts = text.Split('-');
        int a = int.Parse(parts[0], CultureInfo.InvariantCulture);
        return (a, parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : a);
    }
}
