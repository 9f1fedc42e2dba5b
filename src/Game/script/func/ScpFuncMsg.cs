/// <summary>The "msg" family: shows and closes messages.</summary>
public class ScpFuncMsg : ScpFuncBase
{
    public const string NoneDefineMessage = "None define meg type::";
    /// <summary>
    /// A message containing this mark anywhere is replaced as a whole by the text from VozeResult;
    /// the words around the mark are not kept.
    /// </summary>
    public const string VozeResultMark = "#VozeResult#";
    public const string MessageGoneMessage = "msg SET: the message was closed or replaced before it was read";
    public const string ReopenedMessage = "msg CLOSE: the message window was opened again before it closed";

    public ScpFuncMsg(ScpController controller) : base(controller) { }

    /// <summary>
    /// SET and CLOSE each take several passes over the same line. The first pass starts the work
    /// and waits; later passes look at scp.MessageSeq or at the window until the line can end. The
    /// step to IDLE, which finishes a SET, is made outside this method.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        var window = MessageWindowManager.IsActive(true) ? MessageWindowManager.I : null;
        switch (sub)
        {
            case "SET":
            {
                var label = Read(l);
                if (first)
                {
                    MDebug.Log_Scp("msg(SET, " + label + ")");
                    // This call has to come first: MessageText and NameText, used below, are
                    // filled from the label, and a null MessageText afterwards means there is
                    // nothing to show.
                    scp.SetMessageLabelToString(label);
                    scp.MessageSeq = eMsgSeq.INIT;
                    if (scp.MessageText is null)
                    {
                        // a label in no table: nothing to show, and no tap would ever end the line
                        End(l);
                        return 0;
                    }
                    var message = scp.MessageText;
                    if (message.Contains(VozeResultMark)) message = VozeResult(window);
                    if (window.IsAlive()) window.SetMessage(message, scp.NameText);
                    // DRAW must be set before waiting. The next pass accepts only IDLE, DRAW or
                    // WAIT, so a sequence left at INIT would be reported as a lost message.
                    scp.MessageSeq = eMsgSeq.DRAW;
                    Wait(l, at);
                }
                else if (scp.MessageSeq == eMsgSeq.IDLE)
                {
                    // The message has been read, so the page mark goes; closing the window is left
                    // to CLOSE.
                    if (window.IsAlive() && window.textTypingView.IsAlive()) window.textTypingView.HidePageMark();
                    End(l);
                }
                // only a message that types or waits is moved on by a tap
                else if (scp.MessageSeq is not (eMsgSeq.DRAW or eMsgSeq.WAIT)) return Stuck(l, MessageGoneMessage);
                else Wait(l, at);
                return 0;
            }
            case "CLOSE":
                if (first)
                {
                    MDebug.Log_Scp("msg(CLOSE)");
                    // This only begins the closing. The following passes wait while any panel is
                    // still shown, and the window is deleted once none is, so the closing is not
                    // cut short.
                    scp.MessageDisable();
                    Wait(l, at);
                }
                else if (window.IsAlive() && window.IsAnyShown())
                {
                    // a panel shown again after this close would never close by itself
                    if (window.IsAnyHeldOpen()) return Stuck(l, ReopenedMessage);
                    Wait(l, at);
                }
                else
                {
                    if (window.IsAlive()) window.DeleteObject();
                    // END is set only after the panels are gone. With no window at all, the second
                    // pass comes straight here.
                    scp.MessageSeq = eMsgSeq.END;
                    End(l);
                }
                return 0;
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
    }

    /// <summary>
    /// Gives the result text for GlobalParam.vozeEatLabel and, as a side effect, sets face 0 of the
    /// window to match it. This is why it must run before SetMessage is given the text. Without a
    /// row the message is empty and the face is left alone.
    /// </summary>
    private static string VozeResult(MessageWindowManager? window)
    {
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(GlobalParam.vozeEatLabel) : null;
        if (row is null) return "";
        if (window.IsAlive()) window.SetFaceNo(0, row.VozeFace);
        return GlobalParam.language == Language.JP ? row.VozeResult_jp : row.VozeResult_en;
    }
}
