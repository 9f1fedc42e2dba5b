/// <summary>The "sel" family: offers answers and gives the chosen one, counted from 1.</summary>
public class ScpFuncSel : ScpFuncBase
{
    public const string NoneDefineMessage = "None define sel type::";
    public const string NoAnswerMessage = "sel SET: no answer is offered to choose";

    public ScpFuncSel(ScpController controller) : base(controller) { }

    /// <summary>
    /// SET opens the window on its first pass and waits until the window reaches its End state;
    /// GET, on a later command, then reads the position chosen there.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        var window = SelectWindowController.IsActive(true) ? SelectWindowController.I : null;
        switch (sub)
        {
            case "SET":
                if (first)
                {
                    var labels = new List<string>();
                    // Answers run up to the CHK_TBL_FUNC2 token or the end of the line. From "A",
                    // "B" and that token, the labels are A and B, and listPos stops on the token,
                    // which stays unread for whatever follows.
                    while (l.listPos < l.list.Count && ScpTokens.System(l.list[l.listPos]) != eScpSystem.CHK_TBL_FUNC2)
                        labels.Add(l.list[l.listPos++]);
                    if (window.IsAlive()) window.StartAnimation(labels, 0);
                    Wait(l, at);
                }
                else if (window.IsAlive() && window.state != SelectWindowController.eState.End)
                {
                    // without a row there is nothing to tap
                    if (window.GetListMax() == 0) return Stuck(l, NoAnswerMessage);
                    Wait(l, at);
                }
                else End(l);
                return 0;
            case "GET":
                End(l);
                // The window counts from 0 and scripts from 1, so position 2 is answer 3. Without
                // a window the answer is 1.
                return (window.IsAlive() ? window.GetSelectPos() : 0) + 1;
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
    }
}
