/*
 * Checks that a content checksum depends on the bytes and their number but not on how they are
 * split between Add calls, and that the content key is computed from the text that describes what
 * content is built from. Results are compared with one another, not with stored values.
 */
namespace Tavrin.Content.Tests.Loading;

public sealed class ContentChecksumTests
{
    [Fact]
    public void The_checksum_is_the_same_however_the_bytes_are_cut_and_changes_with_any_byte_or_the_length()
    {
        byte[] data = new byte[1000];
        new Random(7).NextBytes(data);
        ulong whole = ContentChecksum.Of(data);

        // The last Add takes whatever the cuts leave: 472 bytes, 1 byte and 980 bytes.
        foreach (int[] cuts in new[] { new[] { 1, 3, 7, 8, 9, 500 }, new[] { 999 }, new[] { 5, 5, 5, 5 } })
        {
            ContentChecksum pieces = new();
            int at = 0;
            foreach (int cut in cuts)
            {
                pieces.Add(data.AsSpan(at, cut));
                at += cut;
            }
            pieces.Add(data.AsSpan(at));
            Assert.Equal(whole, pieces.Value);
        }
        // A stride of 37 is odd, so the flipped bits land on every offset within an eight-byte
        // block.
        for (int i = 0; i < data.Length; i += 37)
        {
            byte[] changed = [.. data];
            changed[i] ^= 1;
            Assert.NotEqual(whole, ContentChecksum.Of(changed));
        }
        // These arrays hold nothing but zeros, so the length alone must tell them apart.
        Assert.NotEqual(ContentChecksum.Of(new byte[8]), ContentChecksum.Of(new byte[16]));
        Assert.NotEqual(ContentChecksum.Of(new byte[3]), ContentChecksum.Of(new byte[4]));
    }

    [Fact]
    public void The_content_key_follows_what_content_is_made_from()
    {
        Assert.Matches("^[0-9a-f]{16}$", ContentVersion.Key);
        Assert.Equal(ContentVersion.KeyOf(ContentVersion.Describe()), ContentVersion.Key);
        Assert.Contains(typeof(ContentLoader).Assembly.ManifestModule.ModuleVersionId.ToString(), ContentVersion.Describe(), StringComparison.Ordinal);
        Assert.NotEqual(ContentVersion.KeyOf(ContentVersion.Describe() + " "), ContentVersion.Key);
    }
}
