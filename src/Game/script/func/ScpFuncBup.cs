/// <summary>The "bup" family: moves portraits in and out and changes their faces and tints.</summary>
public class ScpFuncBup : ScpFuncBase
{
    public const string NoneDefineMessage = "None define meg type::";
    public const string NotShownMessage = "bup MOVE_IN: the portrait's slot is not open and nothing opens it";
    public const string ReopenedMessage = "bup MOVE_OUT: the portrait's slot was opened again before it closed";

    public ScpFuncBup(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        // The family position is kept before anything is read, because each wait must rewind to
        // it; the operands are then read again on the next call.
        var l = Begin(data, line, out int at, out bool first);
        // SubCommand does not fit here, since the side stands before the sub-command: with the
        // family token at 4, the side is at 6 and the sub-command at 7.
        l.listPos += 2;
        // Any word but "RIGHT" means side 0.
        int side = Read(l) == "RIGHT" ? 1 : 0;
        var sub = Read(l);
        var window = MessageWindowManager.IsActive(true) ? MessageWindowManager.I : null;
        var slot = window.IsAlive() ? window.Slot(side) : null;
        switch (sub)
        {
            case "FACE":
                if (window.IsAlive()) window.SetFaceNo(side, ReadParam(l));
                End(l);
                break;
            case "MOVE_IN":
            {
                var label = scp.GetBustupLabel(l);
                l.listPos++;
                int face = ReadParam(l);
                // The change is started on the first call only; later calls just poll it, as
                // starting it again would keep the line waiting. With no window the line ends on
                // its second call.
                if (first)
                {
                    if (window.IsAlive()) window.SetBustup(side, label, face, false);
                    Wait(l, at);
                }
                else if (window.IsAlive() && window.IsChange()) Wait(l, at);
                // the change is over: a slot still closed was closed under it, or the portrait has no picture
                else if (window.IsAlive() && slot.IsAlive() && !window.IsShown(slot)) return Stuck(l, NotShownMessage);
                else End(l);
                break;
            }
            // The first call starts the closing and later calls wait until the slot is no longer
            // shown. Only then is the portrait's object deleted, so that it stays in place while
            // it moves out.
            case "MOVE_OUT":
                if (first)
                {
                    if (slot.IsAlive()) slot.End(false);
                    Wait(l, at);
                }
                else if (window.IsAlive() && window.IsShown(slot))
                {
                    // Shown but not closing means this wait could go on for ever, so the line is
                    // ended with an error.
                    if (!window.IsClosing(slot)) return Stuck(l, ReopenedMessage);
                    Wait(l, at);
                }
                else
                {
                    if (window.IsAlive()) window.DeleteObject(side);
                    End(l);
                }
                break;
            // Unlike MOVE_IN, this ends its line in the same call and does not check the slot
            // afterwards.
            case "IN":
            {
                var label = scp.GetBustupLabel(l);
                l.listPos++;
                if (window.IsAlive()) window.SetBustup(side, label, ReadParam(l), true);
                End(l);
                break;
            }
            case "OUT":
                if (slot.IsAlive()) slot.End(true);
                if (window.IsAlive()) window.DeleteObject(side);
                End(l);
                break;
            case "ACTIVE":
            {
                var flag = Read(l);
                // With no window, or with a word other than the two below, the tint stays as it
                // is.
                if (!window.IsAlive()) { }
                else if (flag == "TRUE") window.SetColor(side, 1f, 1f, 1f, 1f);
                else if (flag == "FALSE") window.SetColor(side, 0.5f, 0.5f, 0.5f, 1f);
                End(l);
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        return 0;
    }
}
