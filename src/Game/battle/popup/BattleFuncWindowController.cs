using System.Collections;

/// <summary>
/// One toast: a text with an optional icon, count and new mark. It slides in, stays its time, slides out, and glides
/// half of the remaining way to its target every frame, so older toasts drift down the column.
/// </summary>
public class BattleFuncWindowController : UIBase
{
    private const float GLIDE = 0.5f;

    public int id;
    public Text? nameText;
    public Text? numText;
    public Image? iconImage;
    public CanvasGroup? canvasGroup;
    public Vector2 targetPosition;
    public RectTransform? rectTransform;
    public SceneObject? newIcon;
    // the stay-then-hide routine, apart from the panel's own animation routine
    public new Routine? m_IEnumerator;

    protected override void Update()
    {
        if (!rectTransform.IsAlive()) return;
        if (rectTransform!.anchoredPosition != targetPosition)
            rectTransform.anchoredPosition = Vector2.Lerp(rectTransform.anchoredPosition, targetPosition, GLIDE);
    }

    public void Initialize()
    {
        if (rectTransform.IsAlive())
        {
            rectTransform!.anchoredPosition = Vector2.zero;
            rectTransform.localScale = Vector3.one;
            rectTransform.localPosition = Vector3.zero;
        }
        targetPosition = Vector2.zero;
        if (canvasGroup.IsAlive())
        {
            canvasGroup!.alpha = 0f;
            canvasGroup.blocksRaycasts = false;
            canvasGroup.interactable = false;
        }
    }

    public void InitPosition(float pos_x, float pos_y)
    {
        var pos = new Vector2(pos_x, pos_y);
        if (rectTransform.IsAlive()) rectTransform!.anchoredPosition = pos;
        targetPosition = pos;
    }

    public void SetName(string name)
    {
        if (nameText.IsAlive()) nameText!.text = name;
    }

    public void SetNumEnable(bool flag)
    {
        if (numText.IsAlive()) numText!.sceneObject.SetActive(flag);
    }

    public void SetNum(int num)
    {
        if (!numText.IsAlive()) return;
        numText!.sceneObject.SetActive(true);
        numText.text = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Name and count in one colour: the warning one when the stock kept fewer than were found.</summary>
    public void SetTextColor(Color color)
    {
        if (nameText.IsAlive()) nameText!.color = color;
        if (numText.IsAlive()) numText!.color = color;
    }

    public void SetIcon(string icon_name, bool new_icon)
    {
        bool has = !string.IsNullOrEmpty(icon_name);
        if (iconImage.IsAlive())
        {
            iconImage!.sceneObject.SetActive(has);
            if (has) iconImage.sprite = GlobalParam.GetSystemAtlas01(icon_name);
        }
        if (newIcon.IsAlive()) newIcon!.SetActive(has && new_icon);
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup.IsAlive()) canvasGroup!.alpha = alpha;
    }

    public void StartAnimation(bool end, float wait_time)
    {
        if (m_IEnumerator is not null) StopRoutine(m_IEnumerator);
        m_IEnumerator = null;
        Init();
        StartAnimation(false);
        var routine = StartRoutine(Stay(end, wait_time));
        if (!routine.isDone) m_IEnumerator = routine;
    }

    private IEnumerator Stay(bool end, float wait_time)
    {
        while (!m_Active) yield return null;
        float left = wait_time;
        while (left > 0f)
        {
            yield return null;
            left -= Time.deltaTime;
        }
        if (end) End(false);
        m_IEnumerator = null;
    }

    // Hidden with its interface (a scene change) while it shows: its routines stop with it, so it would stay up for
    // good; it ends at once instead and its pool takes it back.
    protected override void OnDisable()
    {
        if (m_IEnumerator is not null) StopRoutine(m_IEnumerator);
        m_IEnumerator = null;
        End(true);
    }

    public void StopEnumerator()
    {
        if (m_IEnumerator is null) return;
        StopRoutine(m_IEnumerator);
        End(true);
        m_IEnumerator = null;
    }
}
