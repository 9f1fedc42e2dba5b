/// <summary>The top screen's card of one party place: a tap selects the place, its button opens the status screen.</summary>
public class MenuTop_CharacterCardInfo_NoDrag : MenuTop_CharacterCardBase
{
    public delegate void Callback(CharacterInfo? pCharaInfo, int callbackID);

    public Callback? m_Callback;

    protected override bool HasCallback => m_Callback is not null;

    protected override void RunCallback() => m_Callback!(m_CharacterInfo, m_CallbackID);

    public void SetParam(CharacterInfo? pCharaInfo, int callbackID, Callback? callback, bool infoButton)
    {
        m_CharacterInfo = pCharaInfo;
        m_CallbackID = callbackID;
        m_Callback = callback;
        m_InfoButton = infoButton;
        Draw();
    }

    /// <summary>Another member in the same place, with the same callback and switches.</summary>
    public void SetParam(CharacterInfo? pCharaInfo)
    {
        m_CharacterInfo = pCharaInfo;
        Draw();
    }

    protected override bool TapSound => true;
}
