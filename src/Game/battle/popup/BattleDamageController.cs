using System.Collections;

/// <summary>
/// One popup over a battler: plays its animation state once with the text in its colour preset, then hides and
/// reports itself free.
/// </summary>
public class BattleDamageController : Behaviour
{
    public RichTextLabel? damageText;
    // indexed by DamageColorType
    public TextColorGradient?[] colorGradient = Array.Empty<TextColorGradient?>();
    public Animator? animator;
    public BattleGridSet parentBattleGridSet;
    public Image? criticalImage;
    public bool m_Active;
    private Routine? m_Routine;

    protected override void Awake() => Hide();

    public bool GetActive() => m_Active;

    public void StartDmg(string message, DamageColorType color, string animation_name, bool critical)
    {
        // a popup taken back from the screen starts over
        if (m_Routine is not null) StopRoutine(m_Routine);
        m_Routine = null;
        m_Active = true;
        if (damageText.IsAlive())
        {
            damageText!.text = message;
            int c = (int)color;
            damageText.colorGradientPreset = c >= 0 && c < colorGradient.Length ? colorGradient[c] : null;
            damageText.enableVertexGradient = damageText.colorGradientPreset is not null;
        }
        if (criticalImage.IsAlive()) criticalImage!.enabled = critical;
        m_Routine = StartRoutine(Play(animation_name));
    }

    private IEnumerator Play(string animation_name)
    {
        if (damageText.IsAlive()) damageText!.enabled = true;
        bool playing = false;
        if (animator.IsAlive())
        {
            animator!.enabled = true;
            if (animator.HasState(0, Animator.StringToHash(animation_name)))
            {
                animator.Play(animation_name, 0, 0f);
                playing = true;
            }
            else
            {
                Log.Warning($"[BattleDamageController] {name}: no animation state \"{animation_name}\"; the popup ends at once");
            }
        }
        yield return null;
        while (playing && animator.IsAlive() && animator!.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) yield return null;
        m_Routine = null;
        Hide();
    }

    // a popup whose cell is hidden mid-show would never report back otherwise
    protected override void OnDisable()
    {
        if (m_Routine is not null) StopRoutine(m_Routine);
        m_Routine = null;
        Hide();
    }

    private void Hide()
    {
        if (damageText.IsAlive()) damageText!.enabled = false;
        if (animator.IsAlive()) animator!.enabled = false;
        if (criticalImage.IsAlive()) criticalImage!.enabled = false;
        m_Active = false;
    }
}
