/// <summary>The menu's manager: runs the menu screens and owns the screen objects it made.</summary>
public class MenuManager : SingletonComponent<MenuManager>
{
    // the screen objects made from the menu-screen templates, by MenuState
    public SceneObject?[] m_MenuObjectList = new SceneObject?[(int)MenuState.MAX];

    /// <summary>Destroys every screen object this manager has made and forgets them.</summary>
    public void DestroyObject()
    {
        for (int i = 0; i < m_MenuObjectList.Length; i++)
        {
            if (m_MenuObjectList[i].IsAlive()) Objects.Destroy(m_MenuObjectList[i]);
            m_MenuObjectList[i] = null;
        }
    }

    // Until the menu's screens exist the menu is its bare root: it brings the picture back as a first screen would
    // and takes the Back key as its way out, so a player who opens it is never left under a covered screen.
    protected override void Start()
    {
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        GlobalParam.escapeCallback = OnTapClose;
        // the ending's save screen already exists in its smallest form; it takes the Back key itself
        if (GlobalParam.menuStartState == MenuState.SAVE_LOAD && GlobalParam.menuSaveLoadType == eMenuSaveLoadType.Ending)
            OpenScreen(MenuState.SAVE_LOAD);
    }

    /// <summary>Makes the screen of a menu state from its template under the menu; logged when there is none.</summary>
    public SceneObject? OpenScreen(MenuState state)
    {
        var templates = GlobalParam.objectSet.menuStateObject;
        var template = templates is not null && (int)state < templates.Length ? templates[(int)state] : null;
        if (template is null)
        {
            Log.Error($"[MenuManager] no template for the menu screen {state}");
            return null;
        }
        var screen = Objects.Instantiate(template, transform, false);
        m_MenuObjectList[(int)state] = screen;
        return screen;
    }

    /// <summary>The bare menu's close: back to the title when the title opened it, else to the field.</summary>
    public void OnTapClose()
    {
        if (TitleManager.IsActive(false)) CancelToTitle();
        else CancelToField();
    }

    /// <summary>The exit to the field: no sound, no autosave, the field's event objects as they are.</summary>
    public void CancelToField()
    {
        var player = GlobalParam.objectSet.mapPlayerController;
        if (player.IsAlive()) player!.MenuEnd(SELabel.NONE, false, false);
    }

    /// <summary>The exit to the title, for the screens the title opened.</summary>
    public void CancelToTitle()
    {
        if (TitleManager.IsActive(false)) TitleManager.I!.EndMenu(SELabel.NONE);
    }
}
