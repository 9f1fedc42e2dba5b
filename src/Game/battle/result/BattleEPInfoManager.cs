/// <summary>The EP window: the battle's EP per kind, as earned before the party's bonuses.</summary>
public class BattleEPInfoManager : UIBaseSingleton<BattleEPInfoManager>
{
    public TextGraphic?[] epText = new TextGraphic?[BattleManager.EP_NUM];

    public void SetParam()
    {
        var ep = BattleManager.IsActive(true) ? BattleManager.I!.dropEpList : new int[BattleManager.EP_NUM];
        for (int i = 0; i < epText.Length; i++)
        {
            var text = epText[i];
            if (text.IsAlive()) text.text = (i < ep.Length ? ep[i] : 0).ToString();
        }
    }
}
