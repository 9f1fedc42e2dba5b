/// <summary>The "chara" family; its party question runs here, the rest of its commands come with the field.</summary>
public class ScpFuncChara : ScpFuncPending
{
    public ScpFuncChara(ScpController controller) : base(controller) { }

    protected override string FamilyName => "chara";

    public override int func(ScpCopyData data, int line)
    {
        var l = data.line[line];
        if (ScpController.Token(l, l.listPos + 2) != "GET_PARTY") return base.func(data, line);
        l.listPos += 3;
        var name = Read(l);
        // a member in the party leaves the line running: the rest of it runs next frame
        if (InParty(name)) return 1;
        End(l);
        return 0;
    }

    private static bool InParty(string name)
    {
        for (var p = PlayerLabel.PLAYER_01; p <= PlayerLabel.PLAYER_07; p++)
        {
            if (p.ToString() != name) continue;
            return Array.IndexOf(GlobalParam.forcePlayer, p) >= 0;
        }
        return false;
    }
}
