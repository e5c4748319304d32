/*
 * Checks that DataFolderFile.ReadAll returns a file whole up to its size limit and refuses a
 * longer one by its length. Each case makes a file in a temporary folder, reads it once, and
 * judges the bytes or the refusal, along with the managed memory that a refusal took.
 */
namespace Vantor.Engine.Tests;

public sealed class DataFolderFileTests : IDisposable
{
    private static readonly SizeLimit Limit = new(4096, "a test file");

    private readonly string folder = Directory.CreateTempSubdirectory("vantor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(0, true)]
    [InlineData(4096, true)]
    [InlineData(4097, false)]
    [InlineData(10L << 30, false)]
    public void A_file_is_read_whole_up_to_its_limit_and_past_it_is_refused_with_its_length_and_nothing_read(
        long length, bool isRead)
    {
        string path = Path.Combine(folder, "file");
        using (var file = new FileStream(path, FileMode.CreateNew))
        {
            // A huge file is a hole, which takes no room on the disk.
            if (length > Limit.LargestBytes + 1)
                file.SetLength(length);
            else
                file.Write(Filled(length));
        }

        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        IOException? refusal = null;
        byte[] bytes = [];
        try
        {
            bytes = DataFolderFile.ReadAll(path, Limit);
        }
        catch (IOException error)
        {
            refusal = error;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        if (isRead)
        {
            Assert.Null(refusal);
            Assert.Equal(Filled(length), bytes);
            return;
        }

        Assert.Equal($"It is {length} bytes long, more than a test file ever is.", refusal?.Message);
        // A refusal may allocate its exception and message, but 64 KiB leaves no room for
        // buffering the huge file.
        Assert.InRange(allocated, 0, 64 * 1024);
    }

    /// <summary>
    /// The cast holds only for lengths that fit an int: 10L &lt;&lt; 30 would wrap to a negative
    /// count and Repeat would throw, so the huge case goes through SetLength.
    /// </summary>
    private static byte[] Filled(long length) => Enumerable.Repeat((byte)'x', (int)length).ToArray();
}
