/*
 * Pins down how JsonRecord writes and reads plain field-based records through System.Text.Json's
 * source-generated metadata. The nested types are sample records, TestJson supplies their type
 * information, and the Write and Read helpers bind it to Everything. The tests cover the exact
 * text written, lossless round trips, tolerance for unknown or absent members, and null for
 * damaged input.
 */
using System.Text.Json.Serialization;

namespace Tavrin.Engine.Tests.Storage;

public sealed partial class JsonRecordTests
{
    public sealed class Pair
    {
        public int a;
        public bool b;
    }

    public enum Kind
    {
        None,
        Gold = 3,
    }

    /// <summary>
    /// Carries one field for each supported kind of value. The defaults 7 and "keep" differ from
    /// the type defaults, so a field left alone by reading can be told from one reset to zero or
    /// null.
    /// </summary>
    public sealed class Everything
    {
        public int count = 7;
        public long ticks;
        public float ratio;
        public double precise;
        public bool flag;
        public string? label = "keep";
        public Kind kind;

        [JsonIgnore]
        public int NotStored { get; set; } = 99;
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Pair))]
    [JsonSerializable(typeof(Everything))]
    internal sealed partial class TestJson : JsonSerializerContext;

    private static string Write(Everything e) => JsonRecord.ToJson(e, TestJson.Default.Everything);

    private static Everything? Read(string? text) => JsonRecord.FromJson(text, TestJson.Default.Everything);

    [Fact]
    public void Fields_are_written_in_declared_order_without_blanks()
    {
        Assert.Equal("{\"a\":1,\"b\":true}", JsonRecord.ToJson(new Pair { a = 1, b = true }, TestJson.Default.Pair));
        Assert.Equal(
            "{\"count\":-2,\"ticks\":638000000000000000,\"ratio\":0.1,\"precise\":2.5,\"flag\":false,\"label\":\"say \\u0022hi\\u0022\\n\",\"kind\":3}",
            Write(new Everything { count = -2, ticks = 638000000000000000, ratio = 0.1f, precise = 2.5, label = "say \"hi\"\n", kind = Kind.Gold }));
    }

    [Fact]
    public void Every_field_type_survives_a_round_trip()
    {
        // Values at the edge of their types, a fraction without an exact decimal form, and a label
        // with Thai letters, a control character and a slash.
        Everything original = new() { count = int.MinValue, ticks = long.MaxValue, ratio = 1f / 3f, precise = Math.PI, flag = true, label = "ไทย\u0001/", kind = Kind.Gold };

        Everything copy = Read(Write(original))!;

        // Comparing the text covers the stored fields at once; ratio and label are also compared
        // directly, because a loss on writing would show in both texts alike.
        Assert.Equal(Write(original), Write(copy));
        Assert.Equal(original.ratio, copy.ratio);
        Assert.Equal(original.label, copy.label);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_absent_fields_keep_their_defaults()
    {
        // The brace inside the string "}" must not end the skipped object, and nested values must
        // be skipped whole.
        Everything? read = Read(
            " { \"extra\" : {\"deep\":[1,{\"x\":null}],\"s\":\"}\"}, \"flag\":true, \"NotStored\":5, \"more\":[true,false,-1.5e3] } ");

        Assert.NotNull(read);
        Assert.True(read.flag);
        Assert.Equal(7, read.count);
        Assert.Equal("keep", read.label);
        // The text says 5, but an ignored member is treated like an unknown one and keeps 99.
        Assert.Equal(99, read.NotStored);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("not json")]
    [InlineData("{\"count\":1")]
    [InlineData("{\"count\":1}}")]
    [InlineData("{\"count\":\"one\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"count\":99999999999}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"label\":\"open}")]
    [InlineData("{count:1}")]
    [InlineData("{\"count\":1,}")]
    [InlineData("[1,2]")]
    [InlineData("\0\0\0\0")]
    public void Damaged_text_reads_as_null_and_never_throws(string? text)
    {
        // The cases include cut-off text, surplus closing braces, wrong types, a number too large
        // for int and a trailing comma. The valid literal null gives the same result, so callers
        // need only one check.
        Assert.Null(Read(text));
    }
}
