namespace Tavern.Engine.Tests.UI;

/// <summary>A list row that reports which entry it shows when its button is tapped.</summary>
public sealed class RowItem : Behaviour
{
    public int number;
    // a shared journal (a list field would be copied with the row)
    public System.Text.StringBuilder journal = new();
    public void OnClick() => journal.Append("row ").Append(number).Append(';');
}
