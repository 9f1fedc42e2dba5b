/*
 * Checks that a save file is replaced as a whole or not at all, whether the content comes as one
 * array or is written to a stream. The tests look at the folder as well as the file, since no
 * temporary file may stay behind.
 */
using System.Text;

namespace Tavern.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder m_Root = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Root.Dispose();
    }

    /// <summary>
    /// Gives a new instance each time, so content read back comes from the disk. The folder "data"
    /// is not made beforehand; the first write has to create it.
    /// </summary>
    private AtomicFile Open() => new(PhysicalFileSystem.Instance, m_Root.Combine("data", "save.bin"), "Test");

    private static readonly byte[] s_Old = Encoding.UTF8.GetBytes("old content");
    private static readonly byte[] s_New = Encoding.UTF8.GetBytes("the new, longer content");

    /// <summary>
    /// Streamed, the 23 bytes go out in five pieces, the last of three bytes.
    /// </summary>
    private static bool Write(AtomicFile file, bool streamed)
        => streamed
            // in small pieces, as a formatter would write it
            ? file.Write(stream => { foreach (var b in s_New.Chunk(5)) stream.Write(b); })
            : file.Write(s_New);

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_write_replaces_the_content_and_leaves_only_the_file(bool existing, bool streamed)
    {
        if (existing) Assert.True(Open().Write(s_Old));

        Assert.True(Write(Open(), streamed));

        Assert.Equal(s_New, File.ReadAllBytes(m_Root.Combine("data", "save.bin")));
        Assert.Equal(["save.bin"], m_Root.FileNames("data"));
        var reread = Open();
        Assert.Equal(s_New, reread.Read(_ => true));
        Assert.Equal(AtomicFileState.Loaded, reread.LastReadState);
    }

    [Fact]
    public void A_streamed_write_failing_part_way_keeps_the_old_file_and_removes_the_temporary_one()
    {
        Assert.True(Open().Write(s_Old));

        bool written = Open().Write(stream =>
        {
            // Four bytes are already out when the exception comes. It does not reach the caller
            // but becomes false and a log line.
            stream.Write(s_New.AsSpan(0, 4));
            throw new IOException("no space left");
        });

        Assert.False(written);
        Assert.True(m_Log.Has(LogLevel.Error, "could not write save.bin: no space left"));
        Assert.Equal(["save.bin"], m_Root.FileNames("data"));
        Assert.Equal(s_Old, File.ReadAllBytes(m_Root.Combine("data", "save.bin")));
    }
}
