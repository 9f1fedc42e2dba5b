namespace Tavern.Game.Tests.data.save;

public enum SampleTint
{
    NONE = 0,
    RED = 1,
    BLUE = 2,
}

/// <summary>A record of every kind of member a saved record has.</summary>
public class SampleRecord
{
    public int count = 3;
    public string name = "a\"b\\c";
    public SampleTint tint = SampleTint.BLUE;
    public float rate = 0.5f;
    public bool on = true;
    public Vector2 pos = new(133f, 127f);
    public int[]? marks;
    public List<int> list = new() { 1, 2 };

    // Not a field: never part of the saved form.
    public int Doubled => count * 2;
}

public sealed class DerivedSampleRecord : SampleRecord
{
    public int extra = 9;
}

/// <summary>A record with a double, which no saved record has yet.</summary>
public sealed class WideSampleRecord
{
    public double wide = 1.5;
}
