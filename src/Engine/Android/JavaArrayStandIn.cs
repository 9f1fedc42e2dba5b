/*
 * Plays the arrays that AndroidStandIn makes and reads for java.lang.reflect.Array; bad lengths
 * and indexes raise JavaBridgeException rather than a .NET error.
 */
namespace Tavern.Engine;

/// <summary>A Java array made through java.lang.reflect.Array.</summary>
public sealed class JavaArrayStandIn : JavaStandInObject
{
    public JavaArrayStandIn(string elementClass, int length) : base(elementClass + "[]")
    {
        if (length < 0) throw new JavaBridgeException($"NegativeArraySizeException: {length}");
        ElementClass = elementClass;
        Items = new object?[length];
    }

    public string ElementClass { get; }
    public object?[] Items { get; }

    public object? this[int index]
    {
        get => Items[Check(index)];
        // An object carrying text, such as a boxed java.lang.String, is stored as that plain
        // string.
        set => Items[Check(index)] = value is JavaStandInObject { Value: string text } ? text : value;
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison refuses negative and too large indexes.
    /// </summary>
    private int Check(int index)
        => (uint)index < (uint)Items.Length ? index : throw new JavaBridgeException($"ArrayIndexOutOfBoundsException: {index}");
}
