/// <summary>
/// The event-script controller of the common scene: holds at most one running script, steps it once per
/// frame in line blocks, turns touches into taps and runs the end sequence of the script's end code.
/// </summary>
public partial class ScpController : SingletonComponent<ScpController>
{
    public const string ScpBundleName = "scp";
    public const string ScpEditorPath = "Assets/AssetBundle/Scp/";
    public const string NotFoundLabelMessage = "not found label >> ";

    // the command families, one object each
    public ScpFuncIF scpIF;
    public ScpFuncMsg scpMsg;
    public ScpFuncScp scpScp;
    public ScpFuncBup scpBup;
    public ScpFuncMap scpMap;
    public ScpFuncChara scpChara;
    public ScpFuncSnd scpSnd;
    public ScpFuncWit scpWit;
    public ScpFuncDsp scpDsp;
    public ScpFuncCsl scpCsl;
    public ScpFuncSel scpSel;
    public ScpFuncFlag scpFlag;
    public ScpFuncImage scpImage;
    public ScpFuncJmp scpJmp;
    public ScpFuncItm scpItm;
    public ScpFuncEft scpeft;
    // indexed by eScpFunc, so a family is called without a switch
    private readonly ScpFuncBase?[] m_Funcs;

    public ScpCopyData? activeData;
    public string[] eSystemString = new string[(int)eScpSystem.MAX];
    public eScpEnd EndFlag;
    public eScpPlaing PlaingFlag;
    public string JumpScp = "";
    public eMsgSeq MessageSeq;
    public string? MessageText;
    public string? NameText;
    public float waitRealTime;
    public ScreenTapWait? screenTapWait;
    public int screenTapWaitState;
    public SceneObject? skipButtonObject;
    public bool skipFlag;
    public int skipFadeSeq;
    public Dictionary<string, MapCharacterController> characterList = new();
    public Dictionary<string, SceneObject> effectList = new();
    public Dictionary<string, Sprite> imageList = new();
    public Image[] eventImage = [];
    public Image? eventFadeImage;
    public LanguageSceneObjectChanger? viewTutorial;
    public LanguageSceneObjectChanger? viewOpen;
    public Vector3 cameraMoveStart;
    public Vector3 cameraMoveEnd;
    public VectorLerp cameraMoveVectorLerp = new();

    public GlobalDefine.CallbackDefault? m_EndCallback;
    public bool m_Taping;
    public float m_TapStartAction = 1.5f;
    public float m_TapIntervalAction = 0.2f;
    public float m_TapNextTime;

    // a fault found while stepping (a missing asset, a block past the last line ...): the script ends as END would
    private string? m_FaultEnd;

    public ScpController()
    {
        scpIF = new ScpFuncIF(this);
        scpMsg = new ScpFuncMsg(this);
        scpScp = new ScpFuncScp(this);
        scpBup = new ScpFuncBup(this);
        scpMap = new ScpFuncMap(this);
        scpChara = new ScpFuncChara(this);
        scpSnd = new ScpFuncSnd(this);
        scpWit = new ScpFuncWit(this);
        scpDsp = new ScpFuncDsp(this);
        scpCsl = new ScpFuncCsl(this);
        scpSel = new ScpFuncSel(this);
        scpFlag = new ScpFuncFlag(this);
        scpImage = new ScpFuncImage(this);
        scpJmp = new ScpFuncJmp(this);
        scpItm = new ScpFuncItm(this);
        scpeft = new ScpFuncEft(this);
        m_Funcs = new ScpFuncBase?[(int)eScpFunc.LIST_MAX];
        m_Funcs[(int)eScpFunc.scp] = scpScp;
        m_Funcs[(int)eScpFunc.msg] = scpMsg;
        m_Funcs[(int)eScpFunc.chara] = scpChara;
        m_Funcs[(int)eScpFunc.bup] = scpBup;
        m_Funcs[(int)eScpFunc.map] = scpMap;
        m_Funcs[(int)eScpFunc.snd] = scpSnd;
        m_Funcs[(int)eScpFunc.wit] = scpWit;
        m_Funcs[(int)eScpFunc.dsp] = scpDsp;
        m_Funcs[(int)eScpFunc.csl] = scpCsl;
        m_Funcs[(int)eScpFunc.sel] = scpSel;
        m_Funcs[(int)eScpFunc.img] = scpImage;
        m_Funcs[(int)eScpFunc.jmp] = scpJmp;
        m_Funcs[(int)eScpFunc.itm] = scpItm;
        m_Funcs[(int)eScpFunc.eft] = scpeft;
    }

    protected override void Start()
    {
        for (int i = 0; i < (int)eScpSystem.MAX; i++) eSystemString[i] = ((eScpSystem)i).ToString();
        ResetFadePlate();
        ClearEventImages();
        SetSkipButton(false);
    }

    /// <summary>True while a script runs (or its skip or a faulty end is under way).</summary>
    public bool isEnable()
    {
        if (activeData is null) return false;
        if (skipFlag || m_FaultEnd is not null) return true;
        return activeData.linePos >= 0 && activeData.linePos < activeData.line.Count;
    }

    private bool IsRunning => activeData is not null && activeData.linePos >= 0 && activeData.linePos < activeData.line.Count;

    /// <summary>Starts the script of <paramref name="label"/>, replacing the running one.</summary>
    public void SetData(ScpLabel label, GlobalDefine.CallbackDefault? endCallback)
    {
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(label) : null;
        if (row is null)
        {
            // the caller may have frozen the player already: end as a script with nothing to run, handing him back
            Log.Error("ScpController.SetData: no Scp row for " + label);
            SetData(null, endCallback, label.ToString());
            return;
        }
        FreezePlayer();
        var asset = GlobalParam.poolResourcesScp.Load2Data<ScpData>(ScpEditorPath + row.FilePath + ".asset", ScpBundleName, row.FilePath);
        SetData(asset, endCallback, row.FilePath);
    }

    /// <summary>Starts a script from its asset; a missing asset ends at once as <c>scp END</c> would.</summary>
    public void SetData(ScpData? asset, GlobalDefine.CallbackDefault? endCallback, string name = "")
    {
        FreezePlayer();
        var data = new ScpCopyData();
        activeData = data;
        m_EndCallback = endCallback;
        m_FaultEnd = null;
        scpWit.Clear();
        if (asset is not null)
        {
            foreach (var line in asset.line) data.line.Add(line.Copy());
            foreach (var label in asset.label) data.label.Add(label.Copy());
            foreach (var sys in asset.sys) data.sys.Add(sys.Copy());
        }
        InitData(data);
        EndFlag = eScpEnd.NONE;
        PlaingFlag = eScpPlaing.NONE;
        MessageSeq = eMsgSeq.INIT;
        JumpScp = "";
        if (asset is null) m_FaultEnd = "script asset not found :: " + name;
        else SetStateActive(data, 0);
        if (MessageWindowManager.IsActive(true)) MessageWindowManager.I!.SetActive(true);
        SetSkipButton(false);
        ClearEventImages();
        if (!IsWorldMap() && IsPlayer()) MapPlayerController.I!.SetObstacleQuality(ObstacleAvoidanceType.NoObstacleAvoidance);
        GlobalParam.escapeCallback = null;
        m_Taping = false;
    }

    /// <summary>Stops the script: no block, every line back to its start.</summary>
    public void InitData(ScpCopyData data)
    {
        data.linePos = -1;
        foreach (var line in data.line)
        {
            line.state = eScpLineState.init;
            line.listPos = 0;
        }
    }

    /// <summary>Moves to the line of the last system label of that name, without activating its block.</summary>
    public void ChangeSystemLabel(string labelName)
    {
        if (activeData is null) return;
        for (int i = activeData.sys.Count - 1; i >= 0; i--)
        {
            if (activeData.sys[i].name != labelName) continue;
            activeData.linePos = activeData.sys[i].linePos;
            return;
        }
        Log.Error(NotFoundLabelMessage + labelName);
    }

    /// <summary>Activates the block that begins at <paramref name="p"/>.</summary>
    public void SetStateActive(ScpCopyData data, int p)
    {
        if (p < 0) return;
        data.linePos = p;
        if (p >= data.line.Count)
        {
            // ran off its last line without an end command: it would freeze the field for good
            m_FaultEnd ??= "script ran past its last line without an end command";
            return;
        }
        int n = data.line[p].stackNum;
        for (int i = 0; i < n && p + i < data.line.Count; i++)
        {
            data.line[p + i].state = eScpLineState.active;
            data.line[p + i].listPos = 0;
        }
    }

    public string GeteSystemString(eScpSystem type) => ((int)type >= 0 && (int)type < (int)eScpSystem.MAX) ? eSystemString[(int)type] ?? type.ToString() : "";

    public FlagLabel ChackFlagList(string token) => ScpTokens.Flag(token);

    private static bool IsPlayer() => MapPlayerController.IsActive(true);

    private static bool IsWorldMap() => WorldMapController.IsActive(true);

    private static bool IsTitle() => TitleManager.IsActive(true);

    private static void FreezePlayer()
    {
        if (IsPlayer()) MapPlayerController.I!.SetFreezeFlag(true);
    }

    public void SetSkipButton(bool flag)
    {
        if (skipButtonObject.IsAlive()) skipButtonObject.SetActive(flag);
    }

    private void ClearEventImages()
    {
        foreach (var image in eventImage)
        {
            if (!image.IsAlive()) continue;
            image.sprite = null;
            image.enabled = false;
        }
    }

    private void ResetFadePlate()
    {
        if (eventFadeImage.IsAlive())
        {
            var c = eventFadeImage.color;
            eventFadeImage.color = new Color(c.r, c.g, c.b, 0f);
            eventFadeImage.raycastTarget = false;
        }
        if (viewTutorial.IsAlive()) viewTutorial.SetActive(false);
        if (viewOpen.IsAlive()) viewOpen.SetActive(false);
    }
}
