namespace Tavrin.Engine;

/// <summary>A share sheet for tests: records every offer and answers <see cref="Result"/>.</summary>
public sealed class RecordingShareSheet : IShareSheet
{
    public List<(string ImagePath, string Subject, string Text)> Shared { get; } = [];

    public bool Result { get; set; } = true;

    public bool Share(string imagePath, string subject, string text)
    {
        Shared.Add((imagePath, subject, text));
        return Result;
    }
}
