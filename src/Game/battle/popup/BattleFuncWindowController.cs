using System.Collections;
using System.Globalization;

/// <summary>The reward popup: a name, a number and an icon, shown at a place and, when asked, closed by itself after a while.</summary>
public class BattleFuncWindowController : Behaviour
{
    public SceneObject? hideObject;
    public Text? nameText;
    public Text? numText;
    public Image? iconImage;
    public Image? newIconImage;

    protected override void Awake() => Initialize();

    /// <summary>Back at the origin, hidden.</summary>
    public void Initialize()
    {
        InitPosition(Vector2.zero);
        SetView(false);
    }

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public bool GetView() => hideObject.IsAlive() && hideObject.activeSelf;

    public void SetName(string name)
    {
        if (nameText.IsAlive()) nameText.text = name;
    }

    public void SetNum(int num)
    {
        if (numText.IsAlive()) numText.text = num.ToString(CultureInfo.InvariantCulture);
    }

    public void SetIcon(string icon_name, bool new_icon)
    {
        if (iconImage.IsAlive()) iconImage.sprite = GlobalParam.GetSystemAtlas01(icon_name);
        if (newIconImage.IsAlive()) newIconImage.enabled = new_icon;
    }

    public void InitPosition(Vector2 pos)
    {
        var rect = sceneObject.rectTransform;
        if (rect.IsAlive()) rect.anchoredPosition = pos;
    }

    /// <summary>Shows the popup; with <paramref name="auto_end"/> it hides itself after <paramref name="wait_time"/> seconds.</summary>
    public void StartAnimation(bool auto_end, float wait_time)
    {
        SetView(true);
        if (auto_end) StartRoutine(AutoEnd(wait_time));
    }

    private IEnumerator AutoEnd(float wait_time)
    {
        yield return new WaitForSeconds(wait_time);
        SetView(false);
    }
}
