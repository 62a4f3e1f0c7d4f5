namespace Tavrin.Game;

/// <summary>One star of a purse; <see cref="isActive"/> is set when it is let out and never cleared.</summary>
public sealed class StarATT(GameObject obj)
{
    public GameObject obj = obj;
    public bool isActive;
}
