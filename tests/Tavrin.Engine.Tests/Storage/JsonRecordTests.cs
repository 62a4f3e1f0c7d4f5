using Tavrin.Engine;

namespace Tavrin.Engine.Tests.Storage;

public sealed class JsonRecordTests
{
    public sealed class Pair
    {
        public int a;
        public bool b;
    }

    [Fact]
    public void Fields_are_written_in_declared_order_without_blanks()
    {
        Assert.Equal("{\"a\":1,\"b\":true}", JsonRecord.ToJson(new Pair { a = 1, b = true }));
    }
}
