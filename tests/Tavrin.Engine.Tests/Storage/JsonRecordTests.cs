
namespace Tavrin.Engine.Tests.Storage;

public sealed class JsonRecordTests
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

    public sealed class Everything
    {
        public int count = 7;
        public long ticks;
        public float ratio;
        public double precise;
        public bool flag;
        public string? label = "keep";
        public Kind kind;

        public int NotAField { get; set; } = 99;
    }

    [Fact]
    public void Fields_are_written_in_declared_order_without_blanks()
    {
        Assert.Equal("{\"a\":1,\"b\":true}", JsonRecord.ToJson(new Pair { a = 1, b = true }));
        Assert.Equal(
            "{\"count\":-2,\"ticks\":638000000000000000,\"ratio\":0.1,\"precise\":2.5,\"flag\":false,\"label\":\"say \\\"hi\\\"\\n\",\"kind\":3}",
            JsonRecord.ToJson(new Everything { count = -2, ticks = 638000000000000000, ratio = 0.1f, precise = 2.5, label = "say \"hi\"\n", kind = Kind.Gold }));
    }

    [Fact]
    public void Every_field_type_survives_a_round_trip()
    {
        Everything original = new() { count = int.MinValue, ticks = long.MaxValue, ratio = 1f / 3f, precise = Math.PI, flag = true, label = "ไทย\u0001/", kind = Kind.Gold };

        Everything copy = JsonRecord.FromJson<Everything>(JsonRecord.ToJson(original))!;

        Assert.Equal(JsonRecord.ToJson(original), JsonRecord.ToJson(copy));
        Assert.Equal(original.ratio, copy.ratio);
        Assert.Equal(original.label, copy.label);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_absent_fields_keep_their_defaults()
    {
        Everything? read = JsonRecord.FromJson<Everything>(
            " { \"extra\" : {\"deep\":[1,{\"x\":null}],\"s\":\"}\"}, \"flag\":true, \"NotAField\":5, \"more\":[true,false,-1.5e3] } ");

        Assert.NotNull(read);
        Assert.True(read.flag);
        Assert.Equal(7, read.count);
        Assert.Equal("keep", read.label);
        Assert.Equal(99, read.NotAField);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("{\"count\":1")]
    [InlineData("{\"count\":1}}")]
    [InlineData("{\"count\":\"one\"}")]
    [InlineData("{\"count\":1.5}")]
    [InlineData("{\"count\":99999999999}")]
    [InlineData("{\"flag\":1}")]
    [InlineData("{\"ratio\":1e999}")]
    [InlineData("{\"label\":\"open}")]
    [InlineData("{count:1}")]
    [InlineData("[1,2]")]
    [InlineData("\0\0\0\0")]
    public void Damaged_text_reads_as_null_and_leaves_an_overwritten_record_alone(string? text)
    {
        Assert.Null(JsonRecord.FromJson<Everything>(text));

        Everything record = new() { count = 5 };
        Assert.False(JsonRecord.FromJsonOverwrite(text, record));
        Assert.Equal(5, record.count);
    }

    private sealed class Unsupported
    {
        public int[] values = [];
    }

    [Fact]
    public void A_record_with_an_unsupported_field_type_is_refused_loudly()
    {
        Assert.Throws<NotSupportedException>(() => JsonRecord.ToJson(new Unsupported()));
    }
}
