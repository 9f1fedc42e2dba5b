/*
 * Stands in for the battle's widgets by implementing both the rules' view and the manager's screen
 * with plain texts. Calls either write a text at once, queue a toast that Update shows in turn, or
 * pass on to the battler's line icon, the line or the manager. Calls with nothing to draw here
 * have empty bodies or return zero. The text, arrow and line fields are assigned from outside and
 * may be missing: each use tests IsAlive first and otherwise does nothing.
 */
namespace Tavern.Content;

/// <summary>
/// The battle screen drawn as texts until its widgets come: the party's status lines, the target's name,
/// the toasts, and the line icons' marks passed on to the line. Popups are not drawn, so none holds the line.
/// </summary>
public sealed class BattleTextView : Behaviour, IBattleView, IBattleScreen
{
    private const float TOAST_TIME = 2f;

    /// <summary>
    /// Indexed by the party slot number; the slot methods take their upper bound from this length.
    /// </summary>
    public Text?[] statusText = new Text?[3];
    public Text? nameText;
    public SceneObject? leftArrow;
    public SceneObject? rightArrow;
    public Text? toastText;
    public BattleActiveLineController? line;

    /// <summary>
    /// One entry per battler, so a new colour replaces the old one; entries leave only when all are
    /// cleared together.
    /// </summary>
    private readonly Dictionary<CharacterInfo, BattleCursorColor> m_Cursors = new();
    private readonly Queue<string> m_Toasts = new();
    private float m_ToastTime;

    /// <summary>The cursor panels now shown: the last colour put on each battler.</summary>
    public IReadOnlyDictionary<CharacterInfo, BattleCursorColor> Cursors => m_Cursors;

    protected override void Update()
    {
        // While a toast has time left, the method returns early and the queue waits. In the frame
        // the time runs out it falls through, so the next toast follows without a gap: two queued
        // together show for about 2 seconds each, then the text is blanked.
        if (m_ToastTime > 0f)
        {
            m_ToastTime -= Time.deltaTime;
            if (m_ToastTime > 0f) return;
        }
        if (m_Toasts.Count > 0)
        {
            Show(toastText, m_Toasts.Dequeue());
            m_ToastTime = TOAST_TIME;
        }
        else
        {
            Show(toastText, "");
        }
    }

    private static void Show(Text? text, string value)
    {
        if (text.IsAlive()) text.text = value;
    }

    /// <summary>
    /// A missing name becomes empty, so the lines below can still be put together.
    /// </summary>
    private static string Name(CharacterInfo c) => MCharaParam.GetName(c) ?? "";

    // ---- rules' view ----

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical) { }

    public int GetUseListCount() => 0;

    public int GetUseListCount(CharacterInfo pChara) => 0;

    /// <summary>
    /// Only queues the text; it appears in a later Update, after those queued before it. The icon
    /// is not drawn.
    /// </summary>
    public void SetString(string text, string icon) => m_Toasts.Enqueue(text);

    public void SetHp(CharacterInfo pChara, int now, int max) { }

    public void DelHpGauge(CharacterInfo pChara) { }

    public void SetChara(int no, CharacterInfo pChara) => SetStatusChara(no, pChara);

    public void SetWindowActive(int no, bool flag)
    {
        // Slot numbers outside the array and slots with no live text are ignored, so callers need
        // not know how many lines exist.
        if (no < 0 || no >= statusText.Length || !statusText[no].IsAlive()) return;
        var text = statusText[no]!;
        text.color = flag ? Color.yellow : Color.white;
    }

    public void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image) { }

    public void HideChara(CharacterInfo pChara)
    {
        // Switches off the battler's model, which is known only once SetupBattler has been given
        // one.
        if (pChara.battleCharacterController.IsAlive()) pChara.battleCharacterController.sceneObject.SetActive(false);
    }

    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY)
    {
        // The instance is read only after IsActive has said yes, which is what the null-forgiving
        // mark relies on.
        if (BattleManager.IsActive(false)) BattleManager.I!.CreateEffect(label, charaType, targetType, posX, posY);
    }

    public void SetMove(CharacterInfo pChara, float move_time, float move_param)
    {
        // The battler's own icon on the line does the work; a battler that has none yet, or whose
        // icon was destroyed, is skipped.
        if (pChara.battleActiveLineInfo.IsAlive()) pChara.battleActiveLineInfo.SetMove(move_time, move_param);
    }

    public void SetDeadIcon(CharacterInfo pChara, bool flag)
    {
        if (pChara.battleActiveLineInfo.IsAlive()) pChara.battleActiveLineInfo.SetDeadIcon(flag);
    }

    public void SetCursorEnable(CharacterInfo pChara, bool flag)
    {
        if (pChara.battleActiveLineInfo.IsAlive()) pChara.battleActiveLineInfo.SetCursorEnable(flag);
    }

    public void DelMoveList(CharacterInfo pChara)
    {
        if (line.IsAlive()) line.DelMoveList(pChara);
    }

    public void EndActiveLine()
    {
        if (line.IsAlive()) line.End(false);
    }

    // ---- the manager's screen ----

    public void DelAllCursorPanel() => m_Cursors.Clear();

    public void SetCursorPanel(CharacterInfo pChara, BattleCursorColor color) => m_Cursors[pChara] = color;

    public void SetNameWindow(CharacterInfo target, bool details)
    {
        // The maximum comes from MCharaParam and the current value from the save data, giving for
        // example "Name  HP 35/50".
        int max = MCharaParam.GetParam(target, CharaParamType.HpMax);
        Show(nameText, Name(target) + "  HP " + target.saveParam.hpNow + "/" + max);
    }

    public void SetNameWindowCursorEnable(bool flag)
    {
        if (leftArrow.IsAlive()) leftArrow.SetActive(flag);
        if (rightArrow.IsAlive()) rightArrow.SetActive(flag);
    }

    public void SetupBattler(CharacterInfo pChara, BattleGridSet grid, SceneObject? model)
    {
        pChara.battleGridObject = grid;
        // Without a live model the battler keeps whatever controller it had; the grid cell is
        // stored either way.
        if (model.IsAlive()) pChara.battleCharacterController = model.GetComponent<BattleCharacterController>();
    }

    public void GetHpGauge(CharacterInfo pChara, BattleGridSet grid, int now, int max) { }

    public void SetStatusChara(int no, CharacterInfo? pChara)
    {
        if (no < 0 || no >= statusText.Length || !statusText[no].IsAlive()) return;
        var text = statusText[no]!;
        // An empty slot hides its line and keeps the object, so a later call with a battler can
        // switch it back on.
        if (pChara is null)
        {
            text.sceneObject.SetActive(false);
            return;
        }
        text.sceneObject.SetActive(true);
        var save = pChara.saveParam;
        // A snapshot: HP and MP are read at this call, and the line keeps them until the slot is
        // set again.
        text.text = Name(pChara) + "  HP " + save.hpNow + "/" + MCharaParam.GetParam(pChara, CharaParamType.HpMax)
                    + "  MP " + save.mpNow + "/" + MCharaParam.GetParam(pChara, CharaParamType.MpMax);
    }

    public void CloseSkillItemList() { }
}
