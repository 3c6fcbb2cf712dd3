/*
 * Checks that a claim on a data folder shuts out a second one, even within the same process, until
 * it is disposed.
 */
using Greasepaint.Engine.Storage;

namespace Greasepaint.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_data_folder_is_held_by_one_claim_at_a_time_and_free_again_once_it_is_let_go()
    {
        using var folder = new TempFolder();

        using (var first = DataFolderLock.TryTake(folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder.Path));
        }

        // The inner using has ended, so the first claim is released.
        using var again = DataFolderLock.TryTake(folder.Path);
        Assert.NotNull(again);
        Assert.Empty(folder.FileNames()); // the claim makes no file
    }
}
