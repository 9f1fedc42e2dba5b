/// <summary>The top screen's panel of the three party places.</summary>
public class MenuTop_CharacterCard : UIBaseSingleton<MenuTop_CharacterCard>
{
    public MenuTop_CharacterCardInfo_NoDrag?[] cardInfo = new MenuTop_CharacterCardInfo_NoDrag?[GlobalParam.FORCE_PLAYER_NUM];
}
