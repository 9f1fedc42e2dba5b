public partial class ScpController
{
    public const string NoneMessageLabelMessage = "None Message Label = ";

    /// <summary>Looks a message label up in the five message tables, the first that has it winning.</summary>
    public void SetMessageLabelToString(string labelName)
    {
        // Both are cleared first, so an unknown label leaves them null instead of showing the
        // previous message.
        MessageText = null;
        NameText = null;
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        if (excel is not null)
        {
            // A table wins only if the name gives a label other than NONE and that label has a
            // row; otherwise the search goes on to the next table, and after the fifth to the
            // error log.
            var l1 = ScpTokens.Label<Message1Label>(labelName);
            if (l1 != Message1Label.NONE && excel.GetData(l1) is { } r1) { Found(GlobalText.GetMessageText(r1), GlobalText.GetNameText(r1)); return; }
            var l2 = ScpTokens.Label<Message2Label>(labelName);
            if (l2 != Message2Label.NONE && excel.GetData(l2) is { } r2) { Found(GlobalText.GetMessageText(r2), GlobalText.GetNameText(r2)); return; }
            var l3 = ScpTokens.Label<Message3Label>(labelName);
            if (l3 != Message3Label.NONE && excel.GetData(l3) is { } r3) { Found(GlobalText.GetMessageText(r3), GlobalText.GetNameText(r3)); return; }
            var l4 = ScpTokens.Label<Message4Label>(labelName);
            if (l4 != Message4Label.NONE && excel.GetData(l4) is { } r4) { Found(GlobalText.GetMessageText(r4), GlobalText.GetNameText(r4)); return; }
            var l5 = ScpTokens.Label<Message5Label>(labelName);
            if (l5 != Message5Label.NONE && excel.GetData(l5) is { } r5) { Found(GlobalText.GetMessageText(r5), GlobalText.GetNameText(r5)); return; }
        }
        Log.Error(NoneMessageLabelMessage + labelName);
    }

    private void Found(string message, string name)
    {
        MessageText = message;
        NameText = name;
    }

    public void MessageDisable()
    {
        if (MessageWindowManager.IsActive(true)) MessageWindowManager.I!.Disable();
    }

    public void MessageUpdate()
    {
        if (MessageSeq != eMsgSeq.DRAW) return;
        // without a window nothing types: the text counts as shown
        var typing = MessageWindowManager.IsActive(true) ? MessageWindowManager.I!.textTypingView : null;
        // Moves DRAW to WAIT once the last character is out; from WAIT, OnTapButton lets the next
        // tap call MessageNext.
        if (!typing.IsAlive() || typing.IsLastIndex()) MessageSeq = eMsgSeq.WAIT;
    }

    public void MessageDrawAll()
    {
        // Only asks the typing view to skip. MessageSeq stays DRAW until MessageUpdate sees the
        // last character, so this tap does not also dismiss the message.
        if (!IsRunning || MessageSeq != eMsgSeq.DRAW) return;
        if (MessageWindowManager.IsActive(true) && MessageWindowManager.I!.textTypingView.IsAlive())
            MessageWindowManager.I!.textTypingView!.TypingSkip = true;
    }

    public void MessageNext()
    {
        // The "or" joins the two patterns, not the whole condition, so IsRunning is required for
        // WAIT as well as DRAW.
        if (IsRunning && MessageSeq is eMsgSeq.DRAW or eMsgSeq.WAIT) MessageSeq = eMsgSeq.IDLE;
    }

    public bool isMessageDraw() => IsRunning && MessageSeq is eMsgSeq.DRAW or eMsgSeq.WAIT;

    /// <summary>
    /// Reads the token at the line's current position and leaves listPos where it is, so the caller
    /// has to step past it.
    /// </summary>
    public BustupLabel GetBustupLabel(ScpLineData line) => GetBustupLabel(line, line.listPos);

    /// <summary>
    /// An index outside the line does not throw: Token gives an empty string, and that is what gets
    /// looked up.
    /// </summary>
    public BustupLabel GetBustupLabel(ScpLineData line, int index) => ScpTokens.Label<BustupLabel>(Token(line, index));
}
