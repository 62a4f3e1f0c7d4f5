using System.Globalization;

namespace Tavrin.Desktop.Bench;

/// <summary>Prints figures one per line as "name: value unit".</summary>
internal sealed class BenchReport(TextWriter output)
{
    public const double FrameMilliseconds = 1000.0 / 60.0;

    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####} {unit}"));

    public void Note(string text) => output.WriteLine("# " + text);
}
