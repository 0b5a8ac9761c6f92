namespace BrideStudio.Tests.Reliability;

/// <summary>
/// A disk with a set number of bytes free, for the game's photo files: a write beyond the space
/// stores what fits and then fails as a full disk does (IOException with ENOSPC). Space can be
/// given back while the game runs.
/// </summary>
public sealed class FillingDisk(long freeBytes)
{
    private const int NoSpaceLeft = 28;

    private long _free = freeBytes;

    /// <summary>Bytes that can still be written.</summary>
    public long Free
    {
        get => Interlocked.Read(ref _free);
        set => Interlocked.Exchange(ref _free, value);
    }

    /// <summary>Writes refused for want of space so far.</summary>
    public int Refusals { get; private set; }

    /// <summary>Opens a new file on this disk, as the game's photo writer asks.</summary>
    public Stream Open(string path) => new DiskFile(this, new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    private int Take(int wanted)
    {
        while (true)
        {
            var free = Free;
            var granted = (int)Math.Min(wanted, free);
            if (Interlocked.CompareExchange(ref _free, free - granted, free) == free) return granted;
        }
    }

    private sealed class DiskFile(FillingDisk disk, FileStream file) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => file.Length;
        public override long Position { get => file.Position; set => throw new NotSupportedException(); }
        public override void Flush() => file.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            var granted = disk.Take(count);
            file.Write(buffer, offset, granted);
            if (granted == count) return;
            disk.Refusals++;
            throw new IOException("No space left on device", NoSpaceLeft);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) file.Dispose();
            base.Dispose(disposing);
        }
    }
}
