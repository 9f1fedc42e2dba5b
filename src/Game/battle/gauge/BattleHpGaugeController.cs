using System.Collections;

/// <summary>
/// The HP gauge under a battler: the width of its mask is the fill. An animated change slides over 15 frames;
/// changes that arrive meanwhile are queued and shown one after another.
/// </summary>
public class BattleHpGaugeController : Behaviour
{
    private const int FRAMES = 15;
    private const float EMPTY_WIDTH = 0.1f;
    private const float MIN_SPEED = 0.1f;

    public RectTransform? maskTransform;
    public int m_MinSize = 5;
    public int m_MaxSize = 72;
    public Routine? m_IEnumerator;
    public List<int> m_NowList = new();

    /// <summary>Whether a fill animation is running.</summary>
    public bool IsAnimating => m_IEnumerator is not null && !m_IEnumerator.isDone;

    public float GetWidth() => maskTransform.IsAlive() ? maskTransform!.sizeDelta.x : 0f;

    public void SetHp(int now, int max, bool animation)
    {
        if (!animation)
        {
            // a plain fill replaces whatever was still sliding or queued, so a reused gauge never shows its last battler
            StopAnimation();
            SetWidth(StaticWidth(now, max));
            return;
        }
        if (IsAnimating)
        {
            m_NowList.Add(now);
            return;
        }
        // nothing to slide: the fill's routine would settle in its first step, so settle without making one
        float target = MMath.Div((float)m_MaxSize * now, max);
        if (target == GetWidth())
        {
            SetWidth(Settled(now, target));
            return;
        }
        m_IEnumerator = StartRoutine(FillRoutine(now, max));
        if (m_IEnumerator.isDone) m_IEnumerator = null;
    }

    // where a slide to `end` comes to rest: the empty mark at 0 HP, never thinner than the least width otherwise
    private float Settled(int now, float end) => now <= 0 ? EMPTY_WIDTH : end < m_MinSize ? m_MinSize : end;

    /// <summary>The width of a gauge filled at once: 0.1 when empty, else the share of 72 but at least 5.</summary>
    public float StaticWidth(int now, int max)
    {
        if (now <= 0) return EMPTY_WIDTH;
        return Math.Max(MMath.Div((float)now, max) * m_MaxSize, m_MinSize);
    }

    private void StopAnimation()
    {
        if (m_IEnumerator is not null) StopRoutine(m_IEnumerator);
        m_IEnumerator = null;
        m_NowList.Clear();
    }

    private IEnumerator FillRoutine(int now, int max)
    {
        while (true)
        {
            float end = MMath.Div((float)m_MaxSize * now, max);
            float width = GetWidth();
            if (end != width)
            {
                float speed = (end - width) / FRAMES;
                if (Math.Abs(speed) < MIN_SPEED) speed = speed < 0f ? -MIN_SPEED : MIN_SPEED;
                while (true)
                {
                    bool finished = false;
                    width += speed;
                    if (speed > 0f ? width >= end : width <= end)
                    {
                        width = end;
                        finished = true;
                    }
                    if (now > 0 && width < m_MinSize)
                    {
                        width = m_MinSize;
                        finished = true;
                    }
                    if (width <= 0f)
                    {
                        width = EMPTY_WIDTH;
                        finished = true;
                    }
                    SetWidth(width);
                    if (width == end) break;
                    yield return null;
                    if (finished) break;
                }
            }
            if (m_NowList.Count > 0)
            {
                now = m_NowList[0];
                m_NowList.RemoveAt(0);
                continue;
            }
            SetWidth(Settled(now, end));
            m_IEnumerator = null;
            yield break;
        }
    }

    private void SetWidth(float width)
    {
        if (!maskTransform.IsAlive()) return;
        maskTransform!.sizeDelta = new Vector2(width, maskTransform.sizeDelta.y);
    }
}
