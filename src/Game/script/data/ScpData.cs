/// <summary>An event-script asset: pre-split lines of tokens and its labels; never changed once loaded.</summary>
public class ScpData : IAssetShape
{
    // carried with the asset; not read
    public int linePos;
    public List<ScpLineData> line = new();
    public List<ScpLabelData> label = new();
    public List<ScpSystemData> sys = new();

    public void init()
    {
        linePos = 0;
        line.Clear();
        label.Clear();
        sys.Clear();
    }

    /// <summary>
    /// What the interpreter would trip over: a missing list, line, token or name, a label outside the lines (a jump
    /// there would leave the script neither running nor ended), or a position or block size outside the script.
    /// </summary>
    public string? ShapeFault()
    {
        if (line is null) return "the line list is missing";
        if (linePos < 0 || linePos > line.Count) return $"the script starts at line {linePos} of {line.Count}";
        if (label is null) return "the label list is missing";
        if (sys is null) return "the system label list is missing";
        for (int i = 0; i < line.Count; i++)
        {
            var l = line[i];
            if (l is null) return $"line {i} is missing";
            if (l.list is null) return $"line {i} has no token list";
            int missing = l.list.IndexOf(null!);
            if (missing >= 0) return $"line {i} token {missing} is missing";
            // a block may hold the lines from its first to the last one, no more
            if (l.stackNum < 0 || l.stackNum > line.Count - i) return $"line {i} opens a block of {l.stackNum} lines with {line.Count - i} to the end";
            if (l.listPos < 0 || l.listPos > l.list.Count) return $"line {i} starts at token {l.listPos} of {l.list.Count}";
        }
        for (int i = 0; i < label.Count; i++)
        {
            var l = label[i];
            if (LabelFault("label", i, l is null, l?.name, l?.linePos ?? 0) is { } fault) return fault;
        }
        for (int i = 0; i < sys.Count; i++)
        {
            var s = sys[i];
            if (LabelFault("system label", i, s is null, s?.name, s?.linePos ?? 0) is { } fault) return fault;
        }
        return null;
    }

    private string? LabelFault(string what, int index, bool isMissing, string? name, int at)
    {
        if (isMissing) return $"{what} {index} is missing";
        if (name is null) return $"{what} {index} has no name";
        if (at < 0 || at >= line.Count) return $"{what} {index} ({name}) marks line {at} of {line.Count}";
        return null;
    }
}
