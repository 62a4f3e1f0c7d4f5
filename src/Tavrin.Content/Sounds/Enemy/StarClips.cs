namespace Tavrin.Content;

/// <summary>
/// A star collected: a bright two-note ding, made at <see cref="Steps"/> heights one
/// pentatonic step apart, so that quick successive stars can climb the scale.
/// </summary>
internal sealed class StarClips : IClipSet
{
    public const int Steps = 6;
    public const string KeyPrefix = "sfx/star/collect_";

    public void Make(ClipLibrary clips)
    {
        for (int step = 0; step < Steps; step++)
        {
            SynthBuffer b = new(0.32f);
            b.Tone(0f, 0.05f, Notes.Pentatonic(10 + step), Wave.Sine, Envelope.Bell, 0.35f);
            b.Tone(0.06f, 0.07f, Notes.Pentatonic(12 + step), Wave.Sine, Envelope.Bell, 0.35f);
            b.Tone(0.06f, 0.07f, Notes.Pentatonic(17 + step), Wave.Triangle, Envelope.Bell, 0.06f);
            b.Normalize(0.5f);
            clips.Add(b.ToClip(KeyPrefix + step.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }
}
