/// <summary>The party edit's panel of the three places' drag cards and the picture that follows a dragged card.</summary>
public class MenuPartyEdit_CharacterCard : UIBaseSingleton<MenuPartyEdit_CharacterCard>
{
    public MenuTop_CharacterCardInfo?[] cardInfo = new MenuTop_CharacterCardInfo?[GlobalParam.FORCE_PLAYER_NUM];
    public Image? DragCardImage;

    /// <summary>Draws place <paramref name="place"/>'s card again with its member now.</summary>
    public void SetCard(int place)
    {
        if (place < 0 || place >= cardInfo.Length || !cardInfo[place].IsAlive()) return;
        cardInfo[place]!.SetParam(MCharaParam.GetForceCharaInfo(place));
    }

    public void SetCards()
    {
        for (int i = 0; i < cardInfo.Length; i++) SetCard(i);
    }
}
