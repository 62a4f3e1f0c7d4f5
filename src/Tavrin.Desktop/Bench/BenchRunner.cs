namespace Tavrin.Desktop.Bench;

/// <summary>
/// Finds every benchmark in this program and runs them in name order; TAVRIN_BENCH=Render
/// runs only those whose class name starts with that word.
/// </summary>
internal static class BenchRunner
{
    public static int RunAll(TextWriter output)
    {
        BenchReport report = new(output);
        string? only = Environment.GetEnvironmentVariable("TAVRIN_BENCH");
        IEnumerable<Type> types = typeof(BenchRunner).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsInterface: false, IsAbstract: false }
                && (string.IsNullOrEmpty(only) || t.Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)))
            .OrderBy(t => t.Name, StringComparer.Ordinal);
        foreach (Type type in types)
        {
            ((IBenchmark)Activator.CreateInstance(type)!).Run(report);
        }
        return 0;
    }
}
