/// <summary>
/// A pop-up of up to four buttons with a title picture and a badge per button (a badge entry may be empty). It plays
/// no sound and does not hide itself: the callbacks its callers give do that.
/// </summary>
public abstract class ButtonMenuPanel<T> : UIBaseSingleton<T> where T : ButtonMenuPanel<T>
{
    public Image? windowImage;
    public ParamObject?[] paramObject = new ParamObject?[4];
    public BadgeObject?[] badgeObject = new BadgeObject?[4];
    public GlobalDefine.CallbackDefault? onCancel;
    public GlobalDefine.CallbackDefault?[] onButton = new GlobalDefine.CallbackDefault?[4];

    /// <summary>Forgets the previous use: every button hidden and without a callback, every badge hidden.</summary>
    public virtual void Initialize(string title_image_name, GlobalDefine.CallbackDefault? cancelCallback)
    {
        if (windowImage.IsAlive()) windowImage!.sprite = GlobalParam.GetSystemAtlas01(title_image_name);
        onCancel = cancelCallback;
        onButton = new GlobalDefine.CallbackDefault?[paramObject.Length];
        foreach (var button in paramObject)
            if (button.IsAlive()) button!.sceneObject.SetActive(false);
        foreach (var badge in badgeObject)
            if (badge.IsAlive()) badge!.SetActive(false);
    }

    public void SetParam(int no, string message, string icon_name, GlobalDefine.CallbackDefault? callback)
    {
        if (no < 0 || no >= paramObject.Length) return;
        var button = paramObject[no];
        if (button.IsAlive())
        {
            button!.sceneObject.SetActive(true);
            button.SetText(0, message);
            button.SetIcon(0, icon_name);
        }
        if (no < onButton.Length) onButton[no] = callback;
    }

    public void SetParam(int no, string message, string icon_name, int badge_no, GlobalDefine.CallbackDefault? callback)
    {
        SetParam(no, message, icon_name, callback);
        UpdateParam(no, badge_no);
    }

    /// <summary>A button without a badge ignores the number.</summary>
    public void UpdateParam(int no, int badge_no)
    {
        if (no < 0 || no >= badgeObject.Length) return;
        var badge = badgeObject[no];
        if (!badge.IsAlive()) return;
        badge!.SetActive(true);
        badge.SetText(badge_no);
    }

    public virtual void OnCancel() => onCancel?.Invoke();

    public void OnButton1() => Run(0);

    public void OnButton2() => Run(1);

    public void OnButton3() => Run(2);

    public void OnButton4() => Run(3);

    private void Run(int no)
    {
        if (no < onButton.Length) onButton[no]?.Invoke();
    }
}
