namespace Tavrin.Desktop.Bench;

/// <summary>One group of benchmark figures; every implementation is found and run by --bench.</summary>
internal interface IBenchmark
{
    /// <summary>Runs and reports figures as "name: value unit" through <paramref name="report"/>.</summary>
    void Run(BenchReport report);
}
