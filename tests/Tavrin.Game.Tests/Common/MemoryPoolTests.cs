/*
 * Checks the object pool: which object PushObject hands out, what UnusedDestroy and Dispose
 * destroy, and which tile variants the stage pools draw on. The pool keeps its objects in
 * m_PoolList and treats an inactive one as free, so the tests free objects simply by deactivating
 * them.
 */
using Tavrin.Engine;

namespace Tavrin.Game.Tests.Common;

public sealed class MemoryPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Template[] templates;

    public MemoryPoolTests()
    {
        // The number after T is the template's index, which the variant test reads back from
        // object names. Thirteen templates are needed because stage 17 uses index 12.
        templates = [.. Enumerable.Range(0, 13).Select(i => new Template($"Test/T{i}", () => new GameObject("T" + i)))];
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Push_takes_the_lowest_inactive_object_and_nothing_once_all_are_out()
    {
        MemoryPool pool = new();
        Assert.Null(pool.PushObject());
        pool.InitPool(templates[0], 3);
        Assert.Equal(["0_T0", "1_T0", "2_T0"], pool.m_PoolList.Select(go => go.name));
        Assert.All(pool.m_PoolList, go => Assert.False(go.activeSelf));

        // Activated directly rather than through PushObject, which shows that the pool goes by
        // each object's active state.
        pool[0].SetActive(true);
        pool[1].SetActive(true);
        Assert.Same(pool[2], pool.PushObject());
        Assert.Null(pool.PushObject());

        pool[1].SetActive(false);
        pool[0].SetActive(false);
        // Object 1 was freed first, but the lowest index wins.
        Assert.Same(pool[0], pool.PushObject());
        Assert.True(pool[0].activeSelf);
    }

    [Fact]
    public void UnusedDestroy_spares_active_objects_and_Dispose_takes_them_all()
    {
        MemoryPool pool = new();
        pool.InitPool(templates[0], 3);
        for (int i = 0; i < 3; i++)
        {
            pool.PushObject();
        }
        pool.UnusedDestroy();
        host.Run(1);
        Assert.All(pool.m_PoolList, go => Assert.False(go.IsDestroyed));

        pool[1].SetActive(false);
        pool.UnusedDestroy();
        host.Run(1);
        // A destroyed object keeps its slot, so the indexes of the others don't shift.
        Assert.Equal([false, true, false], pool.m_PoolList.Select(go => go.IsDestroyed));

        // Dispose empties the pool's list, so the objects are copied out first to be checked
        // afterwards.
        List<GameObject> all = [.. pool.m_PoolList];
        pool.Dispose();
        host.Run(1);
        Assert.Empty(pool.m_PoolList);
        Assert.All(all, go => Assert.True(go.IsDestroyed));
    }

    [Theory]
    [InlineData(6, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(9, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(12, new[] { 0, 1, 2, 3, 7, 8 })]
    [InlineData(15, new[] { 0, 1, 2, 3, 9, 10 })]
    [InlineData(17, new[] { 0, 1, 2, 3, 11, 12 })]
    [InlineData(5, new[] { 0 })]
    public void Base_tiles_use_the_stage_variants_and_bricks_the_first_seven(int stage, int[] variants)
    {
        MemoryPool stone = new();
        stone.InitPoolForBaseTile(templates, 400, stage);
        // A name such as "12_T7" gives 7. The set must match exactly, so a missing variant fails
        // as much as an extra one, and the pool must be large enough for each to turn up.
        Assert.Equal(variants, stone.m_PoolList.Select(go => int.Parse(go.name[(go.name.IndexOf('T') + 1)..])).Distinct().Order());

        MemoryPool bricks = new();
        bricks.InitPoolForBrickTile(templates, 200);
        Assert.Equal(Enumerable.Range(0, 7), bricks.m_PoolList.Select(go => int.Parse(go.name[(go.name.IndexOf('T') + 1)..])).Distinct().Order());
    }
}
