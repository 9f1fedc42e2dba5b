using System.Globalization;

/// <summary>The workbench's cost panel: how many enchanted stacks are held, the cost, and the gold left after paying.</summary>
public class Kajiya_SlotObject_Mony : Behaviour
{
    public SceneObject? hideObject;
    public Text? equipNumText;
    public Text? mony1Text;
    public Text? mony2Text;

    /// <summary>Shows the panel for the two chosen runes; returns the gold left, negative when it does not cover the cost.</summary>
    public int Init(RuneLabel rune1, RuneLabel rune2)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        int cost = MKajiya.GetCost(rune1, rune2);
        int count = MItem.GetMagicEqipNum();
        int left = MKajiya.GetLeftMony(rune1, rune2);
        Write(mony1Text, cost, GlobalDefine.FCOLOR_WHITE);
        Write(equipNumText, count, count < MKajiya.MAGIC_EQUIP_MAX ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_RED2);
        Write(mony2Text, left, left < 0 ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE);
        return left;
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    private static void Write(Text? text, int value, Color color)
    {
        if (!text.IsAlive()) return;
        text!.text = value.ToString(CultureInfo.InvariantCulture);
        text.color = color;
    }
}
