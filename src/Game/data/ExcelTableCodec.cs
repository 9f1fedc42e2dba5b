using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

/// <summary>
/// The stored form of the table assets: per row its label, a mask of the columns that differ from
/// a new row's, and those columns in the row record's order; numbers as variable-length integers,
/// texts as UTF-8 with their length, each list with its count and a mark for an absent one. A
/// reader rebuilds exactly what was written, nulls included, and the shape check decides what to
/// refuse. It reads many times faster than the tables' JSON.
/// The per-table part is generated from the row records (ExcelTableCodec.Tables.cs).
/// </summary>
public static partial class ExcelTableCodec
{
    private const byte FormatNumber = 1;

    /// <summary>A table's stored form and its shape check (the first fault found, or none).</summary>
    public sealed record Entry(DataAssetCodec Codec, Func<object, string?> Check);

    private static Entry Make<T>(uint layout, Action<T, Writer> write, ReadBody<T> read, Func<T, string?> check) where T : class
        => new(new DataAssetCodec(
            asset =>
            {
                var w = new Writer();
                w.Byte(FormatNumber);
                w.UInt32(layout);
                write((T)asset, w);
                return w.ToArray();
            },
            blob =>
            {
                var r = new Reader(blob);
                if (r.Byte() != FormatNumber) throw new IOException("the table is of another format");
                if (r.UInt32() != layout) throw new IOException("the table was written for other columns");
                var value = read(ref r);
                r.End();
                return value;
            }),
            asset => asset is T t ? check(t) : "the asset is a " + asset.GetType().Name + ", not a " + typeof(T).Name);

    private delegate T ReadBody<T>(ref Reader r);

    // Label members run 0, 1, 2 ... so a member's name stands at its value.
    private static string? LabelName(string[] names, int value) => (uint)value < (uint)names.Length ? names[value] : null;

    // the names end with Num, which names no row
    private static string RowName(int position, string[] names)
        => position < names.Length - 1 ? position + " (" + names[position] + ")" : position.ToString();

    private static string RowMissing(int position, string[] names) => "row " + RowName(position, names) + " is missing";

    private static bool BadLength(Array? a, int length, bool upTo)
        => a is null || (length >= 0 && (upTo ? a.Length > length : a.Length != length));

    private static bool BadLabels(int[]? a, int length, bool upTo, int num)
    {
        if (BadLength(a, length, upTo)) return true;
        foreach (int v in a!)
        {
            if ((uint)v >= (uint)num) return true;
        }
        return false;
    }

    private static bool BadFloats(float[]? a, int length, bool upTo)
    {
        if (BadLength(a, length, upTo)) return true;
        foreach (float v in a!)
        {
            if (!float.IsFinite(v)) return true;
        }
        return false;
    }

    private static bool BadTexts(string[]? a, int length, bool upTo)
    {
        if (BadLength(a, length, upTo)) return true;
        return Array.IndexOf(a!, null) >= 0;
    }

    /// <summary>
    /// The first fault of a row that failed its table's test, column by column in the record's order.
    /// Only a refused table comes here, so it may take its time.
    /// </summary>
    private static string DescribeRow(object row, int position, string[] names)
    {
        foreach (var field in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken))
        {
            string? fault = ColumnFault(field, field.GetValue(row));
            if (fault is not null) return "row " + RowName(position, names) + " column " + field.Name + ": " + fault;
        }
        return "row " + RowName(position, names) + " is damaged";
    }

    private static string? ColumnFault(FieldInfo field, object? value)
    {
        var type = field.FieldType;
        if (!type.IsArray) return ValueFault(type, value);
        if (value is not Array array) return "the array is missing";
        var rule = field.GetCustomAttribute<ExcelArrayAttribute>();
        if (rule is not null && (rule.UpTo ? array.Length > rule.Length : array.Length != rule.Length))
            return array.Length + " entries where " + (rule.UpTo ? "at most " : "") + rule.Length + " are required";
        for (int k = 0; k < array.Length; k++)
        {
            string? fault = ValueFault(type.GetElementType()!, array.GetValue(k));
            if (fault is not null) return "entry " + k + ": " + fault;
        }
        return null;
    }

    private static string? ValueFault(Type type, object? value)
    {
        if (type == typeof(string)) return value is null ? "the text is missing" : null;
        if (value is float f) return float.IsFinite(f) ? null : f + " is not a finite number";
        if (type.IsEnum)
        {
            int v = Convert.ToInt32(value);
            int num = (int)Enum.Parse(type, "Num");
            return (uint)v >= (uint)num ? v + " names no row of " + type.Name : null;
        }
        return null;
    }

    /// <summary>Reads the stored form; a blob cut short or overlong throws an IOException.</summary>
    public ref struct Reader
    {
        private readonly ReadOnlySpan<byte> m_Bytes;
        private int m_At;

        public Reader(ReadOnlySpan<byte> bytes)
        {
            m_Bytes = bytes;
            m_At = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public byte Byte()
        {
            if ((uint)m_At >= (uint)m_Bytes.Length) CutShort();
            return m_Bytes[m_At++];
        }

        private static void CutShort() => throw new EndOfStreamException("the table is cut short");

        public uint UInt32()
        {
            if (m_At > m_Bytes.Length - 4) CutShort();
            uint v = BinaryPrimitives.ReadUInt32LittleEndian(m_Bytes.Slice(m_At));
            m_At += 4;
            return v;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Present() => Byte() != 0;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Bool() => Byte() != 0;

        public float Float() => BitConverter.UInt32BitsToSingle(UInt32());

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint VarUInt()
        {
            // most numbers of the tables are below 128: one byte
            if ((uint)m_At < (uint)m_Bytes.Length && m_Bytes[m_At] < 0x80) return m_Bytes[m_At++];
            return (uint)LongVarUInt(5);
        }

        private ulong LongVarUInt(int maxBytes)
        {
            ulong v = 0;
            for (int shift = 0; shift < maxBytes * 7; shift += 7)
            {
                byte b = Byte();
                v |= (ulong)(b & 0x7F) << shift;
                if (b < 0x80) return v;
            }
            throw new IOException("a number of the table is too long");
        }

        /// <summary>The mask of the columns a row stores.</summary>
        public ulong Mask()
        {
            if ((uint)m_At < (uint)m_Bytes.Length && m_Bytes[m_At] < 0x80) return m_Bytes[m_At++];
            return LongVarUInt(10);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Int()
        {
            uint v = VarUInt();
            return (int)(v >> 1) ^ -(int)(v & 1);
        }

        /// <summary>A list's count, -1 for an absent list. Each entry takes a byte at least, so a count past the end is refused before anything is made.</summary>
        public int Count()
        {
            uint v = VarUInt();
            if (v == 0) return -1;
            if (v - 1 > (uint)(m_Bytes.Length - m_At)) throw new IOException("a list of the table is longer than the table");
            return (int)(v - 1);
        }

        public string? Text()
        {
            uint v = VarUInt();
            if (v == 0) return null;
            if (v == 1) return "";
            int length = (int)Math.Min(v - 1, int.MaxValue);
            if (length > m_Bytes.Length - m_At) CutShort();
            var text = Encoding.UTF8.GetString(m_Bytes.Slice(m_At, length));
            m_At += length;
            return text;
        }

        public int[]? Ints(int[]? reuse)
        {
            int n = Count();
            if (n < 0) return null;
            var a = Reuse(reuse, n);
            for (int i = 0; i < n; i++) a[i] = Int();
            return a;
        }

        public float[]? Floats(float[]? reuse)
        {
            int n = Count();
            if (n < 0) return null;
            var a = Reuse(reuse, n);
            for (int i = 0; i < n; i++) a[i] = Float();
            return a;
        }

        public bool[]? Bools(bool[]? reuse)
        {
            int n = Count();
            if (n < 0) return null;
            var a = Reuse(reuse, n);
            for (int i = 0; i < n; i++) a[i] = Bool();
            return a;
        }

        public string[]? Texts(string[]? reuse)
        {
            int n = Count();
            if (n < 0) return null;
            var a = Reuse(reuse, n);
            for (int i = 0; i < n; i++) a[i] = Text()!;
            return a;
        }

        // a row read into an existing record keeps its arrays where the length agrees
        private static T[] Reuse<T>(T[]? reuse, int n) => reuse is not null && reuse.Length == n ? reuse : new T[n];

        public void End()
        {
            if (m_At != m_Bytes.Length) throw new IOException("the table has bytes past its end");
        }
    }

    /// <summary>Writes the stored form.</summary>
    public sealed class Writer
    {
        private byte[] m_Bytes = new byte[4096];
        private int m_At;

        private void Room(int more)
        {
            if (m_At + more > m_Bytes.Length) Array.Resize(ref m_Bytes, Math.Max(m_Bytes.Length * 2, m_At + more));
        }

        public void Byte(byte b)
        {
            Room(1);
            m_Bytes[m_At++] = b;
        }

        public void UInt32(uint v)
        {
            Room(4);
            BinaryPrimitives.WriteUInt32LittleEndian(m_Bytes.AsSpan(m_At), v);
            m_At += 4;
        }

        /// <summary>Writes whether a value is there; true when it is.</summary>
        public bool Present(object? value)
        {
            Byte(value is null ? (byte)0 : (byte)1);
            return value is not null;
        }

        public void Bool(bool v) => Byte(v ? (byte)1 : (byte)0);

        public void Float(float v) => UInt32(BitConverter.SingleToUInt32Bits(v));

        public void Mask(ulong v)
        {
            while (v >= 0x80)
            {
                Byte((byte)(v | 0x80));
                v >>= 7;
            }
            Byte((byte)v);
        }

        private void VarUInt(uint v) => Mask(v);

        public void Int(int v) => VarUInt((uint)((v << 1) ^ (v >> 31)));

        /// <summary>Writes a list's count (absent lists too); true when there are entries to write.</summary>
        public bool Count(System.Collections.ICollection? list)
        {
            VarUInt(list is null ? 0u : (uint)list.Count + 1);
            return list is not null;
        }

        public void Text(string? text)
        {
            if (text is null)
            {
                VarUInt(0);
                return;
            }
            int length = Encoding.UTF8.GetByteCount(text);
            VarUInt((uint)length + 1);
            Room(length);
            m_At += Encoding.UTF8.GetBytes(text, m_Bytes.AsSpan(m_At));
        }

        public void Ints(int[]? a)
        {
            if (Count(a)) foreach (var v in a!) Int(v);
        }

        public void Floats(float[]? a)
        {
            if (Count(a)) foreach (var v in a!) Float(v);
        }

        public void Bools(bool[]? a)
        {
            if (Count(a)) foreach (var v in a!) Bool(v);
        }

        public void Texts(string[]? a)
        {
            if (Count(a)) foreach (var v in a!) Text(v);
        }

        /// <summary>Whether a column differs from a new row's (and so is stored).</summary>
        public static bool Differs(float a, float b) => BitConverter.SingleToUInt32Bits(a) != BitConverter.SingleToUInt32Bits(b);

        public static bool Differs(float[]? a, float[]? b)
        {
            if (a is null || b is null || a.Length != b.Length) return !ReferenceEquals(a, b);
            for (int i = 0; i < a.Length; i++)
            {
                if (Differs(a[i], b[i])) return true;
            }
            return false;
        }

        public static bool Differs<T>(T[]? a, T[]? b)
        {
            if (a is null || b is null || a.Length != b.Length) return !ReferenceEquals(a, b);
            for (int i = 0; i < a.Length; i++)
            {
                if (!EqualityComparer<T>.Default.Equals(a[i], b[i])) return true;
            }
            return false;
        }

        public byte[] ToArray() => m_Bytes.AsSpan(0, m_At).ToArray();
    }
}
