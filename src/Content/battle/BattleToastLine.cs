namespace Tavern.Content;

/// <summary>
/// The battle's toasts as one line of text, each for two seconds, until the battle's popup pool and toast queue
/// come; it serves the screen view as its popups, so damage popups are not drawn and none holds the line.
/// The screen view draws everything else itself.
/// </summary>
public sealed class BattleToastLine : Behaviour, IBattleView
{
    private const float TOAST_TIME = 2f;

    public Text? toastText;

    private readonly Queue<string> m_Toasts = new();
    private float m_ToastTime;

    protected override void Update()
    {
        if (m_ToastTime > 0f)
        {
            m_ToastTime -= Time.deltaTime;
            if (m_ToastTime > 0f) return;
        }
        string next = m_Toasts.Count > 0 ? m_Toasts.Dequeue() : "";
        if (next.Length > 0) m_ToastTime = TOAST_TIME;
        if (toastText.IsAlive()) toastText.text = next;
    }

    public void SetString(string text, string icon) => m_Toasts.Enqueue(text);

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical) { }

    public int GetUseListCount() => 0;

    public int GetUseListCount(CharacterInfo pChara) => 0;

    // the screen view's own widgets take these
    public void SetHp(CharacterInfo pChara, int now, int max) { }
    public void DelHpGauge(CharacterInfo pChara) { }
    public void SetChara(int no, CharacterInfo pChara) { }
    public void SetWindowActive(int no, bool flag) { }
    public void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image) { }
    public void HideChara(CharacterInfo pChara) { }
    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY) { }
    public void SetMove(CharacterInfo pChara, float move_time, float move_param) { }
    public void SetDeadIcon(CharacterInfo pChara, bool flag) { }
    public void SetCursorEnable(CharacterInfo pChara, bool flag) { }
    public void DelMoveList(CharacterInfo pChara) { }
    public void EndActiveLine() { }
}
