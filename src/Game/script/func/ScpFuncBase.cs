/// <summary>
/// A command family. <see cref="func"/> is called with the line's position on the family token; it reads
/// from two tokens on, then ends the line or makes it wait (the line rewound to the family token).
/// </summary>
public abstract class ScpFuncBase
{
    protected readonly ScpController scp;

    protected ScpFuncBase(ScpController controller) => scp = controller;

    public abstract int func(ScpCopyData data, int line);

    /// <summary>Reads the token at the line's position and moves past it; empty past the end.</summary>
    protected static string Read(ScpLineData line)
    {
        var t = ScpController.Token(line, line.listPos);
        line.listPos++;
        return t;
    }

    /// <summary>Reads an operand (a number or a flag name) and moves past it.</summary>
    protected int ReadParam(ScpLineData line)
    {
        int v = scp.GetParam(line, line.listPos);
        line.listPos++;
        return v;
    }

    /// <summary>Reads a decimal operand (a number or a flag name) and moves past it.</summary>
    protected float ReadParamFloat(ScpLineData line)
    {
        float v = scp.GetParamFloat(line, line.listPos);
        line.listPos++;
        return v;
    }

    /// <summary>The line at its family token: where to rewind a wait to, and whether this is the command's first call.</summary>
    protected static ScpLineData Begin(ScpCopyData data, int line, out int familyPos, out bool first)
    {
        var l = data.line[line];
        familyPos = l.listPos;
        first = l.state == eScpLineState.active;
        return l;
    }

    /// <summary>An unknown sub-command: logged with the family's own text, and the line ends.</summary>
    protected static int Unknown(ScpLineData line, string noneDefineMessage, string sub)
    {
        Log.Error(noneDefineMessage + sub);
        End(line);
        return 0;
    }

    protected static void End(ScpLineData line) => line.state = eScpLineState.end;

    /// <summary>A wait that nothing can end any more: logged with the line's tokens, and the line ends.</summary>
    protected static int Stuck(ScpLineData line, string why)
    {
        Log.Error(why + " :: " + ScpController.Tokens(line));
        End(line);
        return 0;
    }

    /// <summary>Makes the line wait: it is called again from its family token next frame.</summary>
    protected static void Wait(ScpLineData line, int familyPos)
    {
        line.state = eScpLineState.check;
        line.listPos = familyPos;
    }

    /// <summary>The sub-command: the family token and one skipped token are passed over.</summary>
    protected static string SubCommand(ScpLineData line)
    {
        line.listPos += 2;
        return Read(line);
    }
}
