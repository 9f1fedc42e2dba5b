/// <summary>A party member's status panel of the battle screen (the part the field's status window uses).</summary>
public class BattleStatusWindowController : Behaviour
{
    public SceneObject? healEffect;
    public CharacterInfo? m_CharaInfo;

    /// <summary>Shows the character's panel; without a character the panel is hidden.</summary>
    public void SetChara(CharacterInfo? pCharaInfo)
    {
        if (pCharaInfo is null)
        {
            sceneObject.SetActive(false);
            return;
        }
        m_CharaInfo = pCharaInfo;
        sceneObject.SetActive(true);
    }
}
