/// <summary>The question before a locked plot is bought: the price in jewels and what would remain.</summary>
public class Farm_EarthJewelDialog : FarmDialog<Farm_EarthJewelDialog>
{
    public void Init(int price)
    {
        Open();
        SetPrice(price, GlobalParam.jewel);
    }
}
