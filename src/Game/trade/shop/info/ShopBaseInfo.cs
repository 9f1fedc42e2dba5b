/// <summary>The number and text of an ingredient, tool or recipe.</summary>
public class ShopBaseInfo : ShopGoodsPanel
{
    public void Init(int no, string info_text) => Show(no, info_text);
}
