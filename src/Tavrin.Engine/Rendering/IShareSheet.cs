namespace Tavrin.Engine;

/// <summary>The platform's share sheet: hands one image file to other programs.</summary>
public interface IShareSheet
{
    /// <summary>Offers the file to share; false when this platform has no share sheet.</summary>
    bool Share(string imagePath, string subject, string text);
}
