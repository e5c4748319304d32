using Microsoft.Win32.SafeHandles;

namespace Vantor.Engine.Storage;

/// <summary>
/// A file of the data folder. A write past the system's limit on the size of a file fails as one on a full
/// disk does, with an <see cref="IOException"/>, where the base library tells it as an argument out of range.
/// </summary>
internal sealed class DataFolderStream : FileStream
{
    private const string TooLarge = "File too large";

    // Every writer hands over its bytes whole, or through a writer's buffer of its own, so a buffer here would only be
    // garbage: a journal's line comes in the frame that a race starts.
    public DataFolderStream(SafeFileHandle handle, FileAccess access)
        : base(handle, access, bufferSize: access == FileAccess.Write ? 0 : 4096)
    {
    }

    public DataFolderStream(string path, FileMode mode, FileAccess access)
        : base(path, mode, access, FileShare.Read)
    {
    }

    public override void Write(byte[] buffer, int offset, int count)
    {
        try
        {
            base.Write(buffer, offset, count);
        }
        catch (ArgumentOutOfRangeException limit) when (IsTooLarge(limit))
        {
            throw new IOException(TooLarge, limit);
        }
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        try
        {
            base.Write(buffer);
        }
        catch (ArgumentOutOfRangeException limit) when (IsTooLarge(limit))
        {
            throw new IOException(TooLarge, limit);
        }
    }

    public override void WriteByte(byte value)
    {
        try
        {
            base.WriteByte(value);
        }
        catch (ArgumentOutOfRangeException limit) when (IsTooLarge(limit))
        {
            throw new IOException(TooLarge, limit);
        }
    }

    public override void Flush(bool flushToDisk)
    {
        try
        {
            base.Flush(flushToDisk);
        }
        catch (ArgumentOutOfRangeException limit) when (IsTooLarge(limit))
        {
            throw new IOException(TooLarge, limit);
        }
    }

    protected override void Dispose(bool disposing)
    {
        try
        {
            base.Dispose(disposing);
        }
        catch (ArgumentOutOfRangeException limit) when (IsTooLarge(limit))
        {
            throw new IOException(TooLarge, limit);
        }
    }

    // The base library's words for a file grown past the limit, which no argument of these methods can be.
    private static bool IsTooLarge(ArgumentOutOfRangeException exception) => exception.ParamName == "value";
}
