/// <summary>The question before an empty plot is raised: the levels before and after, the price and the money that would remain.</summary>
public class Farm_EarthCustomDialog : FarmDialog<Farm_EarthCustomDialog>
{
    public Text? messageText;
    public Text? lvText;

    public void Init(string message, int farm_type, int now_lv, int new_lv, int price)
    {
        Open();
        if (messageText.IsAlive()) messageText!.text = message;
        if (lvText.IsAlive())
            lvText!.text = FarmText.Get(FarmText.LevelFirst, farm_type) + now_lv + FarmText.Get(FarmText.LevelSecond, farm_type) + new_lv;
        SetPrice(price, GlobalParam.mony);
    }
}
