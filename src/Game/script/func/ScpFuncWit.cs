/// <summary>The "wit" family: waits for a time, a character's move or a tap.</summary>
public class ScpFuncWit : ScpFuncBase
{
    public const string NoneDefineMessage = "None define wit type::";

    // each waiting TIME line keeps its own remaining time, so two waits of one block do not eat each other's
    private readonly Dictionary<ScpLineData, float> m_Remaining = new(ReferenceEqualityComparer.Instance);

    public ScpFuncWit(ScpController controller) : base(controller) { }

    /// <summary>
    /// Runs one pass of a wit line: Begin tells the set-up pass (first) from the later polls, and
    /// each known type then calls Wait to be asked again or End to let the script go on. An unknown
    /// type returns Unknown's result, the others 0.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "TIME":
            {
                float ms = scp.GetParamFloat(l, l.listPos);
                l.listPos++;
                if (first)
                {
                    // Milliseconds become seconds, so 1500 gives 1.5. No frame time comes off on
                    // this pass, so even a TIME of 0 waits once.
                    float t = ms / 1000f;
                    scp.waitRealTime = t;
                    m_Remaining[l] = t;
                    Wait(l, at);
                    break;
                }
                // With 0.05 s left and frames of 0.02 s, the polls leave 0.03, 0.01 and -0.01, and
                // the third ends the line. The shared waitRealTime stands in when the line has no
                // entry, as after Clear.
                float left = (m_Remaining.TryGetValue(l, out var r) ? r : scp.waitRealTime) - Time.deltaTime;
                m_Remaining[l] = left;
                scp.waitRealTime = left;
                if (left > 0f) Wait(l, at);
                else
                {
                    // Dropped on ending, so the dictionary holds no line that is done.
                    m_Remaining.Remove(l);
                    End(l);
                }
                break;
            }
            case "MOV_CHARA":
            {
                var name = Read(l);
                // The first pass waits whatever IsMoving would say; movement is looked at from the
                // second pass on.
                if (first || IsMoving(name)) Wait(l, at);
                else End(l);
                break;
            }
            case "TAP":
                if (first)
                {
                    // State 1 means a tap is awaited; OnScreenTap turns it into 2, which the next
                    // poll takes as the end.
                    scp.screenTapWaitState = 1;
                    if (scp.screenTapWait.IsAlive()) scp.screenTapWait.StartWait(OnScreenTap);
                    Wait(l, at);
                }
                else if (scp.screenTapWaitState == 1) Wait(l, at);
                else End(l);
                break;
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        return 0;
    }

    /// <summary>Forgets the waits of a script that no longer runs.</summary>
    public void Clear() => m_Remaining.Clear();

    private bool IsMoving(string name)
    {
        // The first live entry decides, in the order Npc, Loaded, Player. If none is alive the
        // answer is false, so the wait ends instead of hanging.
        var target = scp.FindChara(name);
        if (target.Npc.IsAlive()) return target.Character.IsAlive() && target.Character!.IsMoveing();
        if (target.Loaded.IsAlive()) return target.Loaded!.IsMoveing();
        return target.Player.IsAlive() && target.Player!.IsMoveing();
    }

    /// <summary>Ends a pending tap wait.</summary>
    public void OnScreenTap()
    {
        // A tap counts only while a wait is pending, so a second tap changes nothing.
        if (scp.screenTapWaitState != 1) return;
        scp.screenTapWaitState = 2;
        if (scp.screenTapWait.IsAlive()) scp.screenTapWait.EndWait(null);
    }
}
