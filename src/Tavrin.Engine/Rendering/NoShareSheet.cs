namespace Tavrin.Engine;

/// <summary>A platform without a share sheet.</summary>
public sealed class NoShareSheet : IShareSheet
{
    public bool Share(string imagePath, string subject, string text) => false;
}
