/// <summary>
/// The name window of the battler under the cursor: its name, ailment and buff icons, an enemy's category icons,
/// the cursor arrows and the button that opens the enemy's book page.
/// </summary>
public class BattleNameWindowManager : UIBase
{
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    public const string InfoLayer = "UI";

    public Text? nameText;
    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public SpriteChanger?[] stateIcon = Array.Empty<SpriteChanger?>();
    public Image?[] typeIcon = Array.Empty<Image?>();
    public Image? infoImage;
    public Button?[] infoButtons = Array.Empty<Button?>();
    public MenuItemEnemyInfo? enemyInfo;
    public List<int> m_StateList = new();
    public CharacterInfo? m_CharacterInfo;
    // the Back key's handler while the enemy page is open, given back when it closes
    private GlobalDefine.CallbackDefault? m_EscapeBeforeInfo;
    /// <summary>
    /// True from the moment the page takes over the Back key until it closes. Without it, a second
    /// press of the info button would store OnEndInfoButton as its own predecessor, and closing
    /// would hand the Back key to a page already gone.
    /// </summary>
    private bool m_InfoOpen;

    public void SetParam(CharacterInfo? pCharaInfo, bool button_enable)
    {
        m_CharacterInfo = pCharaInfo;
        // Off before the null check, so a call without a battler leaves the old name and icons
        // standing but no button to press.
        SetButtonEnable(false);
        if (pCharaInfo is null) return;
        bool analyze = BattleManager.IsActive(true) && BattleManager.I!.haveAnalize;
        if (pCharaInfo.characterType == eCharacterType.Enemy && button_enable && analyze) SetButtonEnable(true);

        if (nameText.IsAlive()) nameText!.text = MCharaParam.GetName(pCharaInfo) ?? "";

        BattleStateIcon.HideAll(stateIcon);
        foreach (var icon in typeIcon)
            if (icon.IsAlive()) icon!.enabled = false;
        BattleStateIcon.GetIcons(pCharaInfo, m_StateList);
        BattleStateIcon.Fill(stateIcon, m_StateList);

        if (pCharaInfo.characterType != eCharacterType.Enemy) return;
        var enemy = Excel?.GetData(pCharaInfo.enemyLabel);
        if (enemy is null) return;
        // Counts only slots really filled: categories [A, B] give B in slot 0 and A in slot 1,
        // while [A, NONE] gives A in slot 0 with no gap.
        int slot = 0;
        // the second category is shown first
        if (enemy.EnemyCategory.Length > 1 && ShowType(slot, enemy.EnemyCategory[1])) slot++;
        if (enemy.EnemyCategory.Length > 0) ShowType(slot, enemy.EnemyCategory[0]);
    }

    /// <summary>
    /// True means the slot is taken. A category without a table row still takes it, with an empty
    /// sprite; NONE, a slot past the array or a dead icon does not.
    /// </summary>
    private bool ShowType(int slot, EnemyCategoryLabel category)
    {
        if (category == EnemyCategoryLabel.NONE || slot >= typeIcon.Length) return false;
        var icon = typeIcon[slot];
        if (!icon.IsAlive()) return false;
        var row = Excel?.GetData(category);
        icon!.sprite = row is null ? null : GlobalParam.GetSystemAtlas01(row.IconName);
        icon.enabled = true;
        return true;
    }

    public void SetButtonEnable(bool flag)
    {
        if (infoImage.IsAlive()) infoImage!.enabled = flag;
        foreach (var button in infoButtons)
            if (button.IsAlive()) button!.interactable = flag;
    }

    public void SetCursorEnable(bool flag)
    {
        if (leftButton.IsAlive()) leftButton!.SetActive(flag);
        if (rightButton.IsAlive()) rightButton!.SetActive(flag);
    }

    public void OnInfoButton()
    {
        BattleManager.PlaySE(SELabel.SE_SYSTEM_004);
        if (m_CharacterInfo is null || !enemyInfo.IsAlive()) return;
        enemyInfo!.Init(m_CharacterInfo.enemyLabel, false, InfoLayer);
        // The page is filled again on each press, but the Back key is taken over only on the first
        // one, and only if the page really appeared.
        if (m_InfoOpen || !enemyInfo.IsShown()) return;
        m_InfoOpen = true;
        m_EscapeBeforeInfo = GlobalParam.escapeCallback;
        GlobalParam.escapeCallback = OnEndInfoButton;
    }

    public void OnEndInfoButton()
    {
        BattleManager.PlaySE(SELabel.SE_SYSTEM_003);
        if (enemyInfo.IsAlive()) enemyInfo!.Hide();
        // A close without an open still plays the sound and hides the page, but must not overwrite
        // the Back key's current handler with the empty stored one.
        if (!m_InfoOpen) return;
        m_InfoOpen = false;
        GlobalParam.escapeCallback = m_EscapeBeforeInfo;
        m_EscapeBeforeInfo = null;
    }
}
