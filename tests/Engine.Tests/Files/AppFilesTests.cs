/*
 * Checks the app's file access against real folders: a data folder that can be read and written, a
 * streaming folder that can only be read, and a refusal with a logged error for paths that lead
 * elsewhere. Each test gets its own temporary root holding both folders, and a log capture.
 * Several tests prepare or inspect files directly through File, so that the result does not rest
 * on the code being tested.
 */
using System.Text;

namespace Tavern.Engine.Tests;

public sealed class AppFilesTests : IDisposable
{
    private readonly TempFolder m_Root = new();
    private readonly LogCapture m_Log = new();
    private readonly AppFiles m_Files;

    public AppFilesTests()
    {
        // Both folders lie one level below the root, so "../secret.txt" seen from the data folder
        // is a file that a test can put into the root.
        Directory.CreateDirectory(m_Root.Combine("files"));
        Directory.CreateDirectory(m_Root.Combine("streaming"));
        m_Files = new AppFiles(m_Root.Combine("files"), m_Root.Combine("streaming"));
    }

    public void Dispose()
    {
        m_Log.Dispose();
        m_Root.Dispose();
    }

    public static TheoryData<string> EscapingPaths => new()
    {
        "../secret.txt",
        "data/../../secret.txt",
        "data\\..\\..\\secret.txt",
        "",
        "bad\0name",
    };

    [Theory]
    [MemberData(nameof(EscapingPaths))]
    public void A_path_that_leaves_the_app_folders_is_refused_and_logged(string path)
    {
        // The file exists where the climbing paths lead, so a call that let one through would find
        // or change it instead of merely missing it.
        File.WriteAllText(m_Root.Combine("secret.txt"), "keep");

        Assert.False(m_Files.Exists(path));
        Assert.Null(m_Files.ReadAllBytes(path));
        Assert.Null(m_Files.OpenRead(path));
        Assert.False(m_Files.WriteAllText(path, "overwritten"));
        Assert.False(m_Files.Delete(path));
        Assert.False(m_Files.Move("kept.txt", path));
        Assert.True(m_Log.Has(LogLevel.Error, "Refused a path"));
        Assert.Equal("keep", File.ReadAllText(m_Root.Combine("secret.txt")));
    }

    [Fact]
    public void A_full_path_outside_the_folders_is_refused_even_without_dot_dot()
    {
        var outside = m_Root.Combine("secret.txt");
        File.WriteAllText(outside, "keep");
        // "files-other" starts with the name of the data folder, so comparing the paths as text
        // without the separator would take it for a path inside.
        var sibling = m_Root.Combine("files-other", "x.txt");

        Assert.Null(m_Files.ReadAllText(outside));
        Assert.False(m_Files.WriteAllText(sibling, "x"));
        // The path is checked before any parent folder is made, so a refused write leaves nothing
        // on the disk.
        Assert.False(Directory.Exists(m_Root.Combine("files-other")));
    }

    [Fact]
    public void Relative_and_full_paths_inside_the_data_folder_name_the_same_file()
    {
        Assert.True(m_Files.CreateFolder("data"));
        Assert.True(m_Files.WriteAllText("data/131c8a0.asset", "list"));
        var full = m_Files.DataFolder + "/data/131c8a0.asset";
        Assert.True(m_Files.Exists(full));
        Assert.Equal("list", m_Files.ReadAllText(full));
        Assert.True(m_Files.FolderExists(m_Files.DataFolder + "/data"));
    }

    [Fact]
    public void The_streaming_folder_may_be_read_but_not_written()
    {
        var shipped = m_Root.Combine("streaming", "123", "AssetBundleInfo.json");
        Directory.CreateDirectory(Path.GetDirectoryName(shipped)!);
        File.WriteAllText(shipped, "{}");

        Assert.Equal("{}", m_Files.ReadAllText(shipped));
        Assert.False(m_Files.WriteAllText(shipped, "changed"));
        Assert.False(m_Files.Delete(shipped));
        Assert.Equal("{}", File.ReadAllText(shipped));
    }

    [Fact]
    public void Reading_a_missing_file_gives_none_without_an_error()
    {
        // A missing file is no fault: reads give null, a delete gives false and the list is empty.
        // A refused path gives null and false as well, so only the log tells the two cases apart.
        Assert.Null(m_Files.ReadAllBytes("data/none.asset"));
        Assert.Null(m_Files.ReadAllText("data/none.asset"));
        Assert.False(m_Files.Delete("data/none.asset"));
        Assert.Empty(m_Files.ListFiles("data"));
        Assert.DoesNotContain(m_Log.Sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Text_is_read_without_its_byte_order_mark_and_written_without_one()
    {
        // The first three bytes are the UTF-8 byte order mark; left in the text, it would stand as
        // an invisible character before the brace.
        File.WriteAllBytes(m_Root.Combine("files", "bom.txt"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", m_Files.ReadAllText("bom.txt"));

        m_Files.WriteAllText("plain.txt", "言葉");
        // Compared as bytes, because reading it as text would drop a mark and hide that one had
        // been written.
        Assert.Equal(Encoding.UTF8.GetBytes("言葉"), m_Files.ReadAllBytes("plain.txt"));
    }

    [Fact]
    public void Move_replaces_the_target_and_list_gives_sorted_file_names()
    {
        m_Files.WriteAllText("b.asset", "new");
        m_Files.WriteAllText("a.asset", "old");
        m_Files.CreateFolder("sub");
        Assert.True(m_Files.Move("b.asset", "a.asset"));

        Assert.Equal("new", m_Files.ReadAllText("a.asset"));
        // The moved file no longer has its old name, and the folder "sub" is left out because only
        // files are listed.
        Assert.Equal(["a.asset"], m_Files.ListFiles("."));
        m_Files.WriteAllText("C.asset", "");
        // A capital C comes before a small a by character code, so the order does not depend on
        // the culture.
        Assert.Equal(["C.asset", "a.asset"], m_Files.ListFiles(m_Files.DataFolder));
    }

    [Fact]
    public void A_read_stream_lets_others_read_write_and_delete_the_file()
    {
        m_Files.WriteAllBytes("ab12.asset", [1, 2, 3]);
        using var first = m_Files.OpenRead("ab12.asset");
        // Both readers stay open during the write and the delete below, which would fail on a
        // system that locks open files if the streams did not share them.
        using var second = m_Files.OpenRead("ab12.asset");
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Equal(1, first!.ReadByte());

        using (var writer = m_Files.FileSystem.OpenWrite(Path.Combine(m_Files.DataFolder, "ab12.asset"))) writer.WriteByte(9);
        Assert.True(m_Files.Delete("ab12.asset"));
    }
}
