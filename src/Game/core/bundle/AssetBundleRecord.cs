/// <summary>One bundle of the content list: its name, bundle checksum, file checksum and file size.</summary>
public class AssetBundleRecord
{
    /// <summary>The bundle's name, lower case, as the game asks for it.</summary>
    public string s1 = "";

    /// <summary>Bundle checksum: verified when the bundle is opened; also names the bundle's file.</summary>
    public uint u1;

    /// <summary>File checksum: CRC-32/BZIP2 of the bundle file as served.</summary>
    public uint u2;

    /// <summary>The file's size in bytes.</summary>
    public long l1;

    public AssetBundleRecord() { }

    public AssetBundleRecord(string _name, uint _crc1, uint _crc2, long _size)
    {
        s1 = _name;
        u1 = _crc1;
        u2 = _crc2;
        l1 = _size;
    }

    public string SName => s1;
    public uint CRC1 => u1;
    public uint CRC2 => u2;
    public long LSize => l1;

    /// <summary>Takes both checksums and the size of another record; the name stays.</summary>
    public void Update(AssetBundleRecord _record)
    {
        u1 = _record.u1;
        u2 = _record.u2;
        l1 = _record.l1;
    }
}
