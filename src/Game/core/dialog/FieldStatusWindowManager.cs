/// <summary>The field's window with the party's three status panels, shown by the field's heal.</summary>
public class FieldStatusWindowManager : UIBaseSingleton<FieldStatusWindowManager>
{
    public BattleStatusWindowController?[] statusController = new BattleStatusWindowController?[3];

    public void SetChara(int no, CharacterInfo? pCharaInfo)
    {
        if (no < 0 || no >= statusController.Length)
        {
            Log.Warning("[FieldStatusWindowManager] no status panel " + no);
            return;
        }
        var panel = statusController[no];
        if (!panel.IsAlive()) return;
        panel.SetChara(pCharaInfo);
        if (panel.healEffect.IsAlive()) panel.healEffect.SetActive(false);
    }
}
