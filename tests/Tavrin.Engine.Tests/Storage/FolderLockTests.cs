/*
 * Checks that FolderLock admits one holder at a time: a second attempt gives null with held set,
 * until the first lock is disposed.
 */
namespace Tavrin.Engine.Tests.Storage;

public sealed class FolderLockTests : IDisposable
{
    /// <summary>
    /// Nothing here creates this folder. TryTake has to, or the listing and Dispose would throw.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tavrin-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void One_holder_at_a_time_beside_the_folder_and_free_again_once_released()
    {
        string folder = Path.Combine(root, "Tavrin");

        FolderLock? first = FolderLock.TryTake(folder, out bool held);
        Assert.NotNull(first);
        Assert.False(held);
        // The trailing slash must lead to the same lock, not a second one.
        Assert.Null(FolderLock.TryTake(folder + "/", out held));
        Assert.True(held);

        // The lock sits beside the folder, which stays untouched (not even made).
        Assert.Equal([Path.Combine(root, "Tavrin.lock")], Directory.GetFileSystemEntries(root));

        first.Dispose();
        using FolderLock? second = FolderLock.TryTake(folder, out held);
        Assert.NotNull(second);
        Assert.False(held);
    }
}
