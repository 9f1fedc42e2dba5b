using System.Globalization;

/// <summary>The count bubble on a button: hidden at 0, "!" from 100 on.</summary>
public class BadgeObject : Behaviour
{
    public const int OVER_NUM = 100;
    public const string OVER_TEXT = "!";

    public Text? textObject;

    /// <summary>Shows or hides the badge, touching its object only when that changes.</summary>
    public void SetActive(bool flag)
    {
        if (sceneObject.activeSelf != flag) sceneObject.SetActive(flag);
    }

    /// <summary>The count; 0 or less hides the badge. It never shows a hidden badge: callers show it first.</summary>
    public void SetText(int param)
    {
        if (param <= 0)
        {
            SetActive(false);
            return;
        }
        if (!textObject.IsAlive()) return;
        textObject!.text = param >= OVER_NUM ? OVER_TEXT : param.ToString(CultureInfo.InvariantCulture);
    }
}
