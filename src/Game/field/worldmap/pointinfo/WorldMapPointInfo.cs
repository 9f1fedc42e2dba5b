/// <summary>
/// An area's info panel on the world map: its name, picture and description, the normal and hard travel buttons
/// with the enemy levels, the food and enemy lists, and the gathering skip of dungeon areas.
/// </summary>
public class WorldMapPointInfo : SingletonComponent<WorldMapPointInfo>
{
    public class ButtonInfo
    {
        public Text? modeText;
        public Text? lvText;
        public Text? funcText;
    }

    public SceneObject? hideObject;
    public SceneObject? mainWindowObject;
    public Text? pointNameText;
    public Image? ThumbnailImage;
    public Text? infoText;
    /// <summary>
    /// Index 0 holds the texts of the normal button, index 1 those of the hard one. Init reads
    /// both, so the array needs two entries.
    /// </summary>
    public ButtonInfo[] buttonInfo = { new(), new() };
    public SceneObject? hardObject;
    public Image? keyImage;
    public Button? button1;
    public Button? button2;
    public Button? infoButton;
    public Image? infoIconImage;
    public Button? skipButton;
    public SceneObject? skipObject;
    public Image? skipIconImage;
    public Text? skipNumText;
    public ParamObject? infoSortButtonText;
    public ParamObject?[] sortImage = Array.Empty<ParamObject?>();
    public WorldMapPointInfo_List? infoList;
    /// <summary>
    /// The row on show, set by Init and kept after the panel closes. It is null until the first
    /// Init, and the travel, skip and info handlers do nothing then.
    /// </summary>
    public WorldMap? m_WorldMap;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void SetView(int flag) => SetView(flag != 0);

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.text = value;
    }

    private static void SetText(Text? text, string value, Color color)
    {
        if (!text.IsAlive()) return;
        text!.text = value;
        text.color = color;
    }

    private static void SetInteractable(Button? button, bool flag)
    {
        if (button.IsAlive()) button!.interactable = flag;
    }

    private static void SetShown(SceneObject? o, bool flag)
    {
        if (o.IsAlive()) o!.SetActive(flag);
    }

    public void Init(WorldMapLabel label)
    {
        // The row is looked up before anything changes, so a label without a row leaves the panel
        // and the back button as they were.
        var row = Excel?.GetData(label);
        if (row is null) return;
        if (WorldMapUI.IsActive(false)) WorldMapUI.I!.SetBackButton(false);
        SetView(true);
        // The panel opens on its main window even if it was last left on the lists. OnCancel
        // relies on this, as it tells the two views apart by whether the main window is active.
        if (infoList.IsAlive()) infoList!.SetView(false);
        SetShown(mainWindowObject, true);
        m_WorldMap = row;
        SetText(pointNameText, GlobalText.GetWorldMapName(row));

        var normal = buttonInfo[0];
        if (row.DungeonFlag)
        {
            SetText(normal.modeText, "Normal");
            SetText(normal.lvText, GlobalText.GetText(SystemStringLabel.COMMON_66) + row.EnemyLv[0]);
        }
        else
        {
            // The same texts serve every area, so they are blanked here or the last dungeon's mode
            // and level would remain.
            SetText(normal.modeText, "");
            SetText(normal.lvText, "");
        }
        SetInteractable(infoButton, row.DungeonFlag);
        if (infoIconImage.IsAlive()) infoIconImage!.enabled = row.DungeonFlag;
        SetInteractable(button1, true);
        SetText(normal.funcText, GlobalText.GetNormalButtonText(row));

        var hard = buttonInfo[1];
        if (!MWorldMap.HasHard(row))
        {
            SetShown(hardObject, false);
        }
        else
        {
            SetShown(hardObject, true);
            // A closed hard mode still shows its button, but with the key, grey text from
            // GetHardButtonText and no mode or level. An open one takes the normal button's
            // wording in white.
            bool open = MWorldMap.IsHardOpen(row);
            if (keyImage.IsAlive()) keyImage!.enabled = !open;
            SetText(hard.modeText, open ? "Hard" : "");
            // EnemyLv holds the normal level at index 0 and the hard level at index 1, so a row
            // with a hard mode needs both.
            SetText(hard.lvText, open ? GlobalText.GetText(SystemStringLabel.COMMON_66) + row.EnemyLv[1] : "");
            SetText(hard.funcText, open ? GlobalText.GetNormalButtonText(row) : GlobalText.GetHardButtonText(row),
                open ? GlobalDefine.FCOLOR_WHITE : GlobalDefine.FCOLOR_GRAY2);
            SetInteractable(button2, open);
        }

        // These checks must follow the set-up above, which turns the buttons on by the area's own
        // conditions. Once dungeonFlag is set, the home area keeps only button1 and any other area
        // has neither; the texts stay as they were filled in.
        if (!MWorldMap.NormalTravelEnabled(label)) SetInteractable(button1, false);
        if (GlobalParam.dungeonFlag) SetInteractable(button2, false);

        // Showing the group and taking a tap are separate: with 3 maps held and the day's skip
        // used, the group shows 3 but the button is off. With 0 held it shows 0, also off.
        if (MWorldMap.IsSkipOpen(row))
        {
            SetShown(skipObject, true);
            if (skipIconImage.IsAlive())
                skipIconImage!.sprite = GlobalParam.GetSystemAtlas01(Excel!.GetData(MWorldMap.SKIP_ITEM)?.IconName ?? "");
            SetText(skipNumText, MWorldMap.SkipItemHave().ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetInteractable(skipButton, MWorldMap.CanSkip(row));
        }
        else
        {
            SetShown(skipObject, false);
        }

        if (ThumbnailImage.IsAlive()) ThumbnailImage!.sprite = GlobalParam.GetSystemAtlas01(row.ThumbnailName);
        SetText(infoText, GlobalText.GetWorldMapInfo(row));
        // Takes the Back key over from WorldMapUI, whose own callback would travel home. OnCancel
        // hands it back.
        GlobalParam.escapeCallback = OnCancel;
    }

    private void Travel(MAP_MODE mode)
    {
        var row = m_WorldMap;
        if (row is null) return;
        SetView(false);
        // The mode and the day's outing are stored before MapJump, so they are already set when
        // the next scene loads.
        MWorldMap.SetTravelMode(row.WorldMapLabel, mode);
        var link = Excel?.GetData(row.MapPointLinkLabel);
        if (WorldMapCameraTargetController.IsActive(false)) WorldMapCameraTargetController.I!.MapJump(row.WorldMapLabel, link);
        // The panel is hidden by now, so its cancel handler must not answer the Back key while the
        // screen fades out.
        GlobalParam.escapeCallback = null;
    }

    public void OnButton1() => Travel(MAP_MODE.NORMAL);

    public void OnButton2() => Travel(MAP_MODE.HARD);

    public void OnSkip()
    {
        if (m_WorldMap is null) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        // Hands the area to the dialog; nothing is spent or gathered at this point.
        if (WorldMapSkipDialog.IsActive(false)) WorldMapSkipDialog.I!.Initialize(m_WorldMap.WorldMapLabel);
    }

    public void OnInfo()
    {
        if (m_WorldMap is null) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        // Hiding the main window is also what makes the next OnCancel return to it instead of
        // closing the panel.
        SetShown(mainWindowObject, false);
        if (infoList.IsAlive()) infoList!.Init(m_WorldMap.WorldMapLabel, eWorldMapPointInfoType.Food);
    }

    public void OnSortFood()
    {
        PlaySE(SELabel.SE_SYSTEM_006);
        // Switches the list that is already open, so the area passed by OnInfo stays in use.
        if (infoList.IsAlive()) infoList!.ChangeType(eWorldMapPointInfoType.Food);
    }

    public void OnSortEnemy()
    {
        PlaySE(SELabel.SE_SYSTEM_006);
        if (infoList.IsAlive()) infoList!.ChangeType(eWorldMapPointInfoType.Enemy);
    }

    /// <summary>From the lists back to the main window; from the main window back to the strip.</summary>
    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        // An inactive main window means that the lists are open. One press then goes back a single
        // step, and a second press closes the panel.
        if (mainWindowObject.IsAlive() && !mainWindowObject!.activeSelf)
        {
            if (infoList.IsAlive()) infoList!.SetView(false);
            SetShown(mainWindowObject, true);
            // Makes sure that the next Back press comes here again, now to close the panel.
            GlobalParam.escapeCallback = OnCancel;
            return;
        }
        SetView(false);
        // Undoes the switch-off made when the point was tapped, so the strip can be dragged again.
        if (WorldMapCameraTargetController.IsActive(false)) WorldMapCameraTargetController.I!.screenTouchEnable = true;
        if (WorldMapUI.IsActive(false))
        {
            // The Back key and the visible back button return together, and both mean travelling
            // home from here on.
            GlobalParam.escapeCallback = WorldMapUI.I!.OnCancel;
            WorldMapUI.I.SetBackButton(true);
        }
    }

    /// <summary>
    /// Stays silent when no sound manager is active, so the handlers can call it without a check.
    /// </summary>
    internal static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
