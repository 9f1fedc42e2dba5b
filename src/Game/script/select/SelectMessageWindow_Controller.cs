/// <summary>One answer row of the choice window.</summary>
public class SelectMessageWindow_Controller : Behaviour
{
    public RectTransform? rectTransform;
    public Text? messageText;
    public int selectNo;
    public SelectWindowController? window;

    public void OnButtonTap()
    {
        ScpController.PlaySE(SELabel.SE_SYSTEM_004);
        // Must come last: SetSelectPos closes the window and destroys this row.
        if (window.IsAlive()) window.SetSelectPos(selectNo);
    }

    public void SetText(string text)
    {
        if (messageText.IsAlive()) messageText.text = text;
    }

    public void SetTextColor(float r, float g, float b, float a)
    {
        if (messageText.IsAlive()) messageText.color = new Color(r, g, b, a);
    }

    /// <summary>
    /// The width the text would like, so it is meaningful only after SetText. The window takes the
    /// largest of these for all rows.
    /// </summary>
    public float GetTextSize() => messageText.IsAlive() ? messageText.preferredWidth : 0f;

    public void SetWindowSize(float width)
    {
        // Only the width changes; the row keeps its height.
        if (rectTransform.IsAlive()) rectTransform.sizeDelta = new Vector2(width, rectTransform.sizeDelta.y);
    }
}
