namespace Ending;

/// <summary>A text clip of the staff roll: one message shown on its text field.</summary>
public class Ending_Text_Asset : ITimelineClipAsset
{
    public Text? TargetText;
    public string Message = "";

    public ITimelineClipBehaviour CreatePlayable() => new Ending_Text { TargetText = TargetText, Message = Message };
}
