/// <summary>
/// One area's point on the world map strip; its object is named after the area's label. An open point shows the
/// area's name, a new mark until first tapped and a hard mark while its hard mode is newly open.
/// </summary>
public class WorldMapJumpPoint : Behaviour
{
    public const string STATE_IDLE = "idle";
    public const string STATE_POPUP_START = "popup_start";
    public const string TRIGGER_POPUP = "PopupStart";

    public Animator? topObjectAnimator;
    public Text? nameText;
    public Image? buttonImage;
    public Image? newImage;
    public Image? hardImage;
    public WorldMap? m_WorldMap;

    protected override void Awake()
    {
        if (buttonImage.IsAlive()) buttonImage!.enabled = false;
        if (newImage.IsAlive()) newImage!.sceneObject.SetActive(false);
        if (hardImage.IsAlive()) hardImage!.sceneObject.SetActive(false);
        if (topObjectAnimator.IsAlive()) topObjectAnimator!.sceneObject.SetActive(false);
    }

    // looked up again at every step, without a log line: a point of no row stays hidden
    private WorldMap? Row()
    {
        m_WorldMap = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetDataWorldMap(name, false) : null;
        return m_WorldMap;
    }

    private WorldMap? OpenRow()
    {
        var row = Row();
        return MWorldMap.IsPointOpen(row) ? row : null;
    }

    /// <summary>The top object's place on the strip.</summary>
    public SceneObject? TopObject => topObjectAnimator.IsAlive() ? topObjectAnimator!.sceneObject : null;

    public void Initialize()
    {
        var row = OpenRow();
        if (row is null) return;
        if (TopObject.IsAlive()) TopObject!.SetActive(true);
        if (buttonImage.IsAlive()) buttonImage!.enabled = true;
        var (newMark, hardMark) = MWorldMap.InitializeMarks(row);
        if (newMark && newImage.IsAlive()) newImage!.sceneObject.SetActive(true);
        if (hardMark && hardImage.IsAlive()) hardImage!.sceneObject.SetActive(true);
    }

    public void SetText1()
    {
        var row = OpenRow();
        if (row is null || !nameText.IsAlive()) return;
        nameText!.text = GlobalText.GetWorldMapName(row);
        nameText.enabled = false;
    }

    public void SetText2()
    {
        if (OpenRow() is null || !nameText.IsAlive()) return;
        nameText!.enabled = true;
    }

    /// <summary>An area whose pop-up has not played yet queues it; the others stand idle.</summary>
    public void SetAnimation(List<WorldMapJumpPoint> popUpList)
    {
        var row = OpenRow();
        if (row is null) return;
        int area = (int)row.WorldMapLabel;
        if (GlobalParam.worldMapPopup[area])
        {
            if (topObjectAnimator.IsAlive()) topObjectAnimator!.Play(STATE_IDLE, 0, 0f);
            return;
        }
        if (topObjectAnimator.IsAlive()) topObjectAnimator!.Play(STATE_POPUP_START, 0, 0f);
        popUpList.Add(this);
        GlobalParam.worldMapPopup[area] = true;
    }

    public void OnPopUpStart()
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_015, 0f, 1f);
        if (topObjectAnimator.IsAlive()) topObjectAnimator!.SetTrigger(TRIGGER_POPUP);
    }

    public void OnJumpButtonTap()
    {
        var row = m_WorldMap ?? Row();
        if (row is null) return;
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_004, 0f, 1f);
        MWorldMap.Choose(row);
        if (WorldMapPointInfo.IsActive(false)) WorldMapPointInfo.I!.Init(row.WorldMapLabel);
        if (WorldMapCameraTargetController.IsActive(false)) WorldMapCameraTargetController.I!.screenTouchEnable = false;
        if (newImage.IsAlive()) newImage!.sceneObject.SetActive(false);
        if (hardImage.IsAlive()) hardImage!.sceneObject.SetActive(false);
    }
}
