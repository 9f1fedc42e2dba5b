/// <summary>The toast queue of the battle and the field.</summary>
public class BattleFuncWindowPoolManager : Behaviour
{
    /// <summary>A queued text toast and its icon's sprite name (empty for none).</summary>
    public sealed class StringInfo
    {
        public string stringText = "";
        public string iconText = "";
    }

    public readonly Queue<StringInfo> m_StackList_string = new();

    /// <summary>Queues a toast with the text as it stands.</summary>
    public void SetString(string text, string icon)
        => m_StackList_string.Enqueue(new StringInfo { stringText = text, iconText = icon });
}
