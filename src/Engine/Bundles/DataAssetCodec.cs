namespace Tavern.Engine;

/// <summary>
/// Writes and reads the records of one data-asset type in a form of the game's own. A blob it cannot
/// read throws an <see cref="IOException"/> (the asset then reads as none, with a log line).
/// </summary>
public sealed class DataAssetCodec
{
    public DataAssetCodec(Func<object, byte[]> write, Func<byte[], object?> read)
    {
        Write = write;
        Read = read;
    }

    public Func<object, byte[]> Write { get; }

    public Func<byte[], object?> Read { get; }
}
