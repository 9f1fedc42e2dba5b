using System.Collections;

/// <summary>One battler's icon on the battle's timing line.</summary>
public class BattleActiveLineInfo : Behaviour
{
    /// <summary>The wait the line is long: a battler that has just acted sits at x 0, a ready one at −450.</summary>
    private const float LINE_SIZE = GlobalDefine.BATTLE_LINE_SIZE_NEW;
    // never ready: no battler, fallen, paralysed or removed
    public const float NOT_READY = 99999f;
    private const float SLIDE_END_DISTANCE = 0.1f;
    private const float FOLLOW_RATE = 10f;

    public eCharacterType iconType = eCharacterType.Max;
    public CharacterInfo? characterInfo;
    public Vector2 m_Position;
    public Vector2 m_TargetPosition;
    public string m_IconName = "";
    public bool m_IsMove;
    public bool m_IsDestroy;
    public Color m_DeadColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    public bool m_FrameEnable;
    public bool m_CursorEnable;
    public bool m_ActiveEnable;
    public IBattleActiveLineView? m_View;

    private Routine? m_SlideRoutine;
    private Routine? m_KnockbackRoutine;

    public bool IsDestroy
    {
        get => m_IsDestroy;
        set => m_IsDestroy = value;
    }

    public void Setup(CharacterInfo chara_info, float init_wait)
    {
        iconType = chara_info.characterType;
        m_IconName = MCharaParam.GetBattleIconName(chara_info) ?? "";
        characterInfo = chara_info;
        PositionReset(init_wait);
        if (m_IconName.Length > 0) m_View?.SetIconSprite(this, m_IconName);
        m_IsDestroy = false;
    }

    public void Setup(float init_wait)
    {
        if (characterInfo is not null) Setup(characterInfo, init_wait);
    }

    /// <summary>Back to the start of the line with the given wait; drawn at its place by the next step.</summary>
    public void PositionReset(float init_wait)
    {
        if (m_IsDestroy) return;
        // a slide still running would pull the icon back to the ready end
        StopSlide();
        m_IsMove = false;
        ShowImages(true, false, false);
        m_Position = new Vector2(0f, 0f);
        m_TargetPosition = m_Position;
        if (characterInfo is not null) characterInfo.weit = init_wait;
    }

    public float GetWeitPosition()
    {
        var c = characterInfo;
        if (c is null || c.saveParam.hpNow <= 0 || m_IsDestroy || IsParalysed(c)) return NOT_READY;
        return c.weit;
    }

    /// <summary>One step of the line for this icon.</summary>
    public void Move(float move_height)
    {
        var c = characterInfo;
        if (c is null || m_IsDestroy || c.saveParam.hpNow < 1) return;
        if (!IsParalysed(c)) c.weit -= c.weitSped;
        float x = LinePosition(c.weit);
        float height = iconType switch
        {
            eCharacterType.Enemy => move_height,
            eCharacterType.Player => -move_height,
            _ => m_Position.y,
        };
        m_TargetPosition = new Vector2(x, height);
        float t = Math.Min(1f, Time.deltaTime * FOLLOW_RATE);
        m_Position = new Vector2(x, m_Position.y + (height - m_Position.y) * t);
        m_View?.SetPosition(this, m_Position);
    }

    /// <summary>Starts the slide to the acting place.</summary>
    public void SetActive(float active_position_x)
    {
        if (m_IsDestroy) return;
        ShowImages(false, false, true);
        m_IsMove = true;
        StopSlide();
        m_SlideRoutine = StartRoutine(Slide(new Vector2(active_position_x, 0f)));
    }

    /// <summary>Knockback: the wait grows by <paramref name="move_param"/>, never past the full line nor below 0.</summary>
    public void SetMove(float move_time, float move_param)
    {
        var c = characterInfo;
        if (move_param == 0f || m_IsDestroy || c is null) return;
        float start = LinePosition(c.weit);
        c.weit = Math.Clamp(c.weit + move_param, 0f, LINE_SIZE);
        float end = LinePosition(c.weit);
        if (move_time <= 0f) return;
        // a second push-back takes over from the first, so two routines never fight over the icon
        if (m_KnockbackRoutine is not null) StopRoutine(m_KnockbackRoutine);
        m_KnockbackRoutine = StartRoutine(Knockback(move_time, start, end));
    }

    public void SetCursorEnable(bool flag)
    {
        if (m_IsDestroy) return;
        ShowImages(m_FrameEnable, flag, m_ActiveEnable);
    }

    public void SetDeadIcon(bool flag)
    {
        if (m_IsDestroy) return;
        m_View?.SetIconColor(this, flag ? m_DeadColor : Color.white);
    }

    public bool IsMove() => m_IsMove;

    /// <summary>max(weit, 0) − 450, as the line has always computed it.</summary>
    public static float LinePosition(float weit) => Math.Max(weit, 0f) - (LINE_SIZE - 1f) - 1f;

    private static bool IsParalysed(CharacterInfo c) => c.stateList[(int)StateType.PARA] > 0f;

    private void ShowImages(bool frame, bool cursor, bool active)
    {
        m_FrameEnable = frame;
        m_CursorEnable = cursor;
        m_ActiveEnable = active;
        m_View?.SetImages(this, frame, cursor, active);
    }

    private void StopSlide()
    {
        if (m_SlideRoutine is not null) StopRoutine(m_SlideRoutine);
        m_SlideRoutine = null;
    }

    private IEnumerator Slide(Vector2 target)
    {
        m_TargetPosition = target;
        while (true)
        {
            m_Position = Vector2.Lerp(m_Position, target, Math.Min(1f, Time.deltaTime * FOLLOW_RATE));
            m_View?.SetPosition(this, m_Position);
            if (Vector2.Distance(m_Position, target) < SLIDE_END_DISTANCE) break;
            yield return null;
        }
        m_IsMove = false;
        m_SlideRoutine = null;
    }

    private IEnumerator Knockback(float move_time, float start, float end)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            float t = Math.Min(elapsed / move_time, 1f);
            m_Position = new Vector2(start + t * (end - start), m_Position.y);
            m_View?.SetPosition(this, m_Position);
            if (t >= 1f) break;
            yield return null;
        }
        m_KnockbackRoutine = null;
    }
}
