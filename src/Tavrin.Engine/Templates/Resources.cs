namespace Tavrin.Engine;

/// <summary>The current host's templates by resource path.</summary>
public static class Resources
{
    /// <summary>The template at this path, or null when none is registered.</summary>
    public static Template? Load(string path) => GameHost.Current.Resources.Load(path);

    /// <summary>Every template under the folder, in registration order.</summary>
    public static Template[] LoadAll(string folder) => GameHost.Current.Resources.LoadAll(folder);
}
