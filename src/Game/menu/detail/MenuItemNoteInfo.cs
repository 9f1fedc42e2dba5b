/// <summary>A story note: what set it going once started, and how it ended once done.</summary>
public class MenuItemNoteInfo : Behaviour
{
    private const int NOTE_DONE = 2;

    public SceneObject? hideObject;
    public ParamObject? labelObject;
    public Text? text1;
    public Text? text2;

    protected override void Awake() => Hide();

    public void Init(EventNoteLabel label)
    {
        // With no label or no running GameSystem the row stays null, and the check below then
        // hides the panel without touching the texts.
        var row = label == EventNoteLabel.NONE || !GameSystem.IsActive(false) ? null : GameSystem.I!.excel.GetData(label);
        // The debug flag NOTE_OPEN counts as 2 for a note with a row. Otherwise the row's flag
        // decides: 0 or less hides the panel, 1 fills only text1, 2 or more fills text2 as well.
        int progress = row is null ? 0 : MDebugFlags.IsOn(MDebugFlags.NOTE_OPEN) ? NOTE_DONE : MFunc.GetFlagParam(row.FlagLabel);
        if (row is null || progress <= 0)
        {
            Hide();
            return;
        }
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        if (text1.IsAlive()) text1!.text = GlobalText.GetEventInvocation(row);
        if (text2.IsAlive()) text2!.text = progress >= NOTE_DONE ? GlobalText.GetEventInfo(row) : "";
    }

    public void Hide()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;
}
