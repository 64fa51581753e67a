/*
 * Checks that a console stream which can no longer be written to does not bring the program down.
 * FillingStream plays the full device, first under a DroppingWriter used directly, then as the
 * process's error stream behind ConsoleGuard and Debug.
 */
using Korvel.Engine.Platform;

namespace Korvel.Engine.Tests.Logging;

public sealed class ConsoleGuardTests
{
    /// <summary>A device that takes a few bytes, then fails every write as a full disk does.</summary>
    private sealed class FillingStream(int room) : Stream
    {
        public readonly MemoryStream Taken = new();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // The test comes before the copy, so a write that does not fit leaves no part of
            // itself behind.
            if (Taken.Length + count > room) throw new IOException("No space left on device");
            Taken.Write(buffer, offset, count);
        }

        public override void Flush() { }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Taken.Length;
        public override long Position { get => Taken.Length; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void Writes_that_fail_are_dropped_and_every_later_write_with_them()
    {
        var device = new FillingStream(room: 8);
        // AutoFlush sends each write to the device at once; without it the failure would surface
        // only at the final Flush.
        var writer = new DroppingWriter(new StreamWriter(device) { AutoFlush = true });
        writer.WriteLine("ok");
        writer.Write("a line far longer than the room left");
        writer.WriteLine("more".AsSpan());
        // One byte would still fit in the room left after "ok" and its line end, so its absence
        // shows that the writer gave up after the first failure.
        writer.Write('x');
        writer.Flush();
        Assert.True(writer.Failed);
        Assert.Equal("ok" + Environment.NewLine, System.Text.Encoding.UTF8.GetString(device.Taken.ToArray()));
    }

    [Fact]
    public void Log_lines_to_a_full_error_stream_never_throw()
    {
        var before = Console.Error;
        var level = Debug.ConsoleLevel;
        // Passing means that nothing throws, hence no assertion. The console level is lowered to
        // Info so that the plain Log line reaches the stream as well as the error. Both the level
        // and the error stream are process-wide and must be put back.
        try
        {
            Console.SetError(new StreamWriter(new FillingStream(room: 0)) { AutoFlush = true });
            ConsoleGuard.Install();
            Debug.ConsoleLevel = LogLevel.Info;
            Debug.LogError("the disk is full");
            Debug.Log("and still the game goes on");
        }
        finally
        {
            Debug.ConsoleLevel = level;
            Console.SetError(before);
        }
    }
}
