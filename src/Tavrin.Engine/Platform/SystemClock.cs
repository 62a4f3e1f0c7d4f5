// The clock service is the one reader of the machine's clock; everything else asks it.
#pragma warning disable RS0030

namespace Tavrin.Engine;

/// <summary>The machine's local date and time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
