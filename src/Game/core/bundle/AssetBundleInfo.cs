using System.Text;
using System.Text.Json;

/// <summary>
/// The content list: the content version and one record per bundle, in download order.
/// As a file it is three leading bytes (the UTF-8 byte-order mark) and a JSON object.
/// </summary>
public class AssetBundleInfo
{
    private static readonly byte[] s_ByteOrderMark = { 0xEF, 0xBB, 0xBF };

    public int version;
    public List<AssetBundleRecord> records = new();

    /// <summary>Never filled; not part of the JSON.</summary>
    public Dictionary<string, AssetBundleRecord> cachedDictionary;

    public AssetBundleInfo(int _version)
    {
        version = _version;
        cachedDictionary = new Dictionary<string, AssetBundleRecord>();
    }

    public List<AssetBundleRecord> Records => records;

    public void AddRecord(AssetBundleRecord? _record)
    {
        if (_record is null) return;
        foreach (var r in records)
        {
            if (ReferenceEquals(r, _record)) return;
        }
        records.Add(_record);
    }

    public void AddRecord(string _name, uint _crc1, uint _crc2, long _size)
        => AddRecord(new AssetBundleRecord(_name, _crc1, _crc2, _size));

    public AssetBundleRecord? GetRecord(string? _assetBundleName)
    {
        if (string.IsNullOrEmpty(_assetBundleName)) return null;
        foreach (var r in records)
        {
            if (r.s1 == _assetBundleName) return r;
        }
        return null;
    }

    public void UpdateRecord(AssetBundleRecord? _record)
    {
        if (_record is null) return;
        var existing = GetRecord(_record.s1);
        if (existing is null)
            records.Add(_record);
        else
            existing.Update(_record);
    }

    public void RemoveRecord(AssetBundleRecord? _record)
    {
        if (_record is null) return;
        var existing = GetRecord(_record.s1);
        if (existing is not null) records.Remove(existing);
    }

    /// <summary>The sum of all sizes in 32 bits: each size enters as its low 32 bits and the sum wraps.</summary>
    public int GetAllRecordSize()
    {
        int sum = 0;
        foreach (var r in records)
            sum = unchecked(sum + (int)r.l1);
        return sum;
    }

    /// <summary>The JSON text, keys in the fixed order: version, records; s1, u1, u2, l1.</summary>
    public string ToJson() => Encoding.UTF8.GetString(WriteJson());

    /// <summary>The list file: the byte-order mark and the JSON in UTF-8.</summary>
    public byte[] ToListFile()
    {
        byte[] json = WriteJson();
        var file = new byte[s_ByteOrderMark.Length + json.Length];
        s_ByteOrderMark.CopyTo(file, 0);
        json.CopyTo(file, s_ByteOrderMark.Length);
        return file;
    }

    /// <summary>Reads a list file: skips the first three bytes, whatever they are. None when the rest is not a list.</summary>
    public static AssetBundleInfo? FromListFile(byte[]? _bytes)
    {
        if (_bytes is null || _bytes.Length <= s_ByteOrderMark.Length) return null;
        return Parse(new ReadOnlyMemory<byte>(_bytes, s_ByteOrderMark.Length, _bytes.Length - s_ByteOrderMark.Length));
    }

    /// <summary>Reads the JSON form (the stored previous table). None when the text is not a list.</summary>
    public static AssetBundleInfo? FromJson(string? _json)
    {
        if (string.IsNullOrEmpty(_json)) return null;
        return Parse(Encoding.UTF8.GetBytes(_json));
    }

    private byte[] WriteJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("version", version);
            w.WriteStartArray("records");
            foreach (var r in records)
            {
                w.WriteStartObject();
                w.WriteString("s1", r.s1);
                w.WriteNumber("u1", r.u1);
                w.WriteNumber("u2", r.u2);
                w.WriteNumber("l1", r.l1);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Keys are taken by name and unknown keys ignored; a key of the wrong kind makes the whole list unreadable.
    private static AssetBundleInfo? Parse(ReadOnlyMemory<byte> json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var info = new AssetBundleInfo(0);
            if (root.TryGetProperty("version", out var v))
                info.version = v.GetInt32();
            if (root.TryGetProperty("records", out var list))
            {
                if (list.ValueKind != JsonValueKind.Array) return null;
                foreach (var item in list.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.Object) return null;
                    var rec = new AssetBundleRecord();
                    if (item.TryGetProperty("s1", out var s1)) rec.s1 = s1.GetString() ?? "";
                    if (item.TryGetProperty("u1", out var u1)) rec.u1 = u1.GetUInt32();
                    if (item.TryGetProperty("u2", out var u2)) rec.u2 = u2.GetUInt32();
                    if (item.TryGetProperty("l1", out var l1)) rec.l1 = l1.GetInt64();
                    info.records.Add(rec);
                }
            }
            return info;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
