/// <summary>The number and text of an entry the menu describes in a line or two: an ingredient, a tool, a slot of the board.</summary>
public class MenuItemBaseInfo : ShopBaseInfo
{
}
