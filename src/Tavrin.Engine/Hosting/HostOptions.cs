namespace Tavrin.Engine;

/// <summary>What a host is made with; every field has a working default.</summary>
public sealed class HostOptions
{
    public string? DataDirectory { get; init; }

    public string? CacheDirectory { get; init; }

    public int? Seed { get; init; }

    public IClock? Clock { get; init; }

    public RuntimePlatform? Platform { get; init; }

    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>Diagnostic lines (<see cref="Application.LogError"/>); none kept by default.</summary>
    public TextWriter? ErrorLog { get; init; }
}
