using System.Collections;

/// <summary>
/// The menu's manager on the root of the menu: runs the menu's screens as the states of a state machine, makes
/// each screen from its template the first time it is asked for, and leaves to the field, the title or the ending.
/// </summary>
public class MenuManager : SingletonComponent<MenuManager>
{
    // the field's frame rate while the menu lives and after it, in the fastest game mode
    public const int FASTEST_FRAME_RATE = 30;

    public CanvasGroup? topCanvas;
    public SceneObject? safeArea;
    public Camera? camera;
    // the bare plate with the way out, shown for a screen that has no screen of its own yet
    public SceneObject? standInObject;
    public int selectChara = -1;
    public SceneObject?[] createObject = new SceneObject?[(int)MenuState.MAX];
    public StateManager? m_StateManager;
    public MenuState m_State;

    protected override void OnAwake()
    {
        m_StateManager = new StateManager((int)MenuState.MAX, this);
        m_StateManager.Add((int)MenuState.TOP, new MenuTopState());
        m_StateManager.Add((int)MenuState.ITEM, new MenuItemsState());
        m_StateManager.Add((int)MenuState.FOOD_EAT, new MenuFoodEatState());
        m_StateManager.Add((int)MenuState.PARTY_EDIT, new MenuPartyEditState());
        m_StateManager.Add((int)MenuState.EQUIP, new MenuEquipState());
        m_StateManager.Add((int)MenuState.STATUS, new MenuStatusState());
        m_StateManager.Add((int)MenuState.SAVE_LOAD, new MenuSaveLoadState());
        m_StateManager.Add((int)MenuState.SKILL, new MenuSkillState());
        m_StateManager.Add((int)MenuState.BOOK, new MenuBookState());
        m_StateManager.Add((int)MenuState.SYSTEM, new MenuSystemState());
        m_StateManager.Add((int)MenuState.SHOP, new MenuJewelShopState());
        ChangeState(MenuState.INIT);
        if (topCanvas.IsAlive()) topCanvas!.blocksRaycasts = true;
        if (standInObject.IsAlive()) standInObject!.SetActive(false);
    }

    protected override IEnumerator? StartEnumerator()
    {
        while (GameSystem.IsActive(false) && GameSystem.I!.isLoad) yield return null;
        if (GlobalParam.menuStartState == MenuState.SAVE_LOAD) GlobalParam.menuSaveLoadStartFade = true;
        if (IsFastest) Application.targetFrameRate = FASTEST_FRAME_RATE;
        ChangeState(GlobalParam.menuStartState);
    }

    protected override void Update()
    {
        m_StateManager?.Update((int)m_State);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GlobalParam.IsActive(false)) GlobalParam.poolResourcesBookChara.Clear();
        if (IsFastest) Application.targetFrameRate = FASTEST_FRAME_RATE;
    }

    private static bool IsFastest => GlobalParam.IsActive(false) && GlobalParam.saveSystem.GameMode == eOptionParam_GameMode.Fastest;

    /// <summary>Asks for a screen; its object is made at once, the switch happens in the manager's next steps.</summary>
    public void ChangeState(MenuState state)
    {
        m_State = state;
        if (m_StateManager is null) return;
        m_StateManager.StateChange();
        int index = (int)state;
        if (index <= (int)MenuState.INIT || index >= (int)MenuState.MAX) return;
        if (createObject[index].IsAlive())
        {
            // asked for again: its per-frame work comes back before its set-up runs
            createObject[index]!.SetUpdatesPaused(false);
            return;
        }
        var templates = GlobalParam.objectSet.menuStateObject;
        var template = templates is not null && index < templates.Length ? templates[index] : null;
        if (template is null)
        {
            Log.Error($"[MenuManager] no template for the menu screen {state}");
            return;
        }
        var parent = safeArea.IsAlive() ? safeArea!.transform : transform;
        createObject[index] = Objects.Instantiate(template, parent, false);
    }

    /// <summary>The screen object made for a state, none when it was not made.</summary>
    public SceneObject? GetScreen(MenuState state)
    {
        int index = (int)state;
        return index >= 0 && index < createObject.Length && createObject[index].IsAlive() ? createObject[index] : null;
    }

    /// <summary>
    /// A screen that is left stays in the tree, hidden by its own code: every screen but the one asked for stops its
    /// per-frame work, as a hidden object's would, until it is asked for again.
    /// </summary>
    public void PauseHiddenScreens()
    {
        for (int i = 0; i < createObject.Length; i++)
            if (i != (int)m_State && createObject[i].IsAlive()) createObject[i]!.SetUpdatesPaused(true);
    }

    /// <summary>Destroys every screen object this manager has made and forgets them.</summary>
    public void DestroyObject()
    {
        for (int i = 0; i < createObject.Length; i++)
        {
            if (createObject[i].IsAlive()) Objects.Destroy(createObject[i]);
            createObject[i] = null;
        }
    }

    /// <summary>Shows or hides the bare plate that stands in for a screen not made yet.</summary>
    public void ShowStandIn(bool shown)
    {
        if (standInObject.IsAlive()) standInObject!.SetActive(shown);
    }

    /// <summary>
    /// The way out of a screen that has none of its own: back to the menu's top screen when this menu has one and
    /// the plate stands in for another screen, else to whoever opened the menu.
    /// </summary>
    public void OnTapClose()
    {
        if (m_State != MenuState.TOP && GetScreen(MenuState.TOP).IsAlive() && MenuTop.IsActive(false))
        {
            GlobalParam.escapeCallback = null;
            ShowStandIn(false);
            ChangeState(MenuState.TOP);
            return;
        }
        if (GlobalParam.menuSaveLoadType == eMenuSaveLoadType.Ending && EndingManager.IsActive(false)) CancelToEnding();
        else if (TitleManager.IsActive(false)) CancelToTitle();
        else CancelToField();
    }

    /// <summary>The exit to the field: no sound, no autosave, the field's event objects as they are.</summary>
    public void CancelToField()
    {
        InputOff();
        var player = GlobalParam.objectSet.mapPlayerController;
        if (player.IsAlive()) player!.MenuEnd(SELabel.NONE, false, false);
    }

    /// <summary>The exit to the title, for the screens the title opened.</summary>
    public void CancelToTitle()
    {
        InputOff();
        if (TitleManager.IsActive(false)) TitleManager.I!.EndMenu(SELabel.NONE);
    }

    /// <summary>The exit to the ending's scene change, for the save after the ending.</summary>
    public void CancelToEnding()
    {
        InputOff();
        if (EndingManager.IsActive(false)) EndingManager.I!.EndMenu(SELabel.NONE);
    }

    /// <summary>No tap may reach the menu while its neighbour takes the picture away.</summary>
    public void InputOff()
    {
        if (topCanvas.IsAlive()) topCanvas!.blocksRaycasts = false;
    }
}
