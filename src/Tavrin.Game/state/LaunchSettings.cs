/*
 * Holds two process-wide launch values, each null until something sets it.
 */
namespace Tavrin.Game;

public static class LaunchSettings
{
    public static int? Stage { get; set; }

    public static string? Language { get; set; }
}
