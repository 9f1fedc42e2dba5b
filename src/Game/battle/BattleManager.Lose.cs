public partial class BattleManager
{
    /// <summary>The battle's own speed again; the game's is put back when the battle ends.</summary>
    public void SetBattleTimeScale()
    {
        Time.timeScale = GlobalDefine.BATTLE_TIME_SCALE;
        m_TimeScaleSet = true;
    }
}
