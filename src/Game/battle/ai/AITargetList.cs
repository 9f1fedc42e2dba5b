/// <summary>The candidates of the category the AI chose, highest weight first once sorted.</summary>
public class AITargetList
{
    public List<AITargetInfo> list = new();

    public void Sort() => list.Sort((r, l) => MCompare.AITargetInfo(r, l));
}
