using System.Collections;

/// <summary>Base of the field's event points; the global state keeps those around the player.</summary>
public class MapEventBase : Behaviour
{
    public UIBase? buttonManager;
    public Button? uiButton;
    public SceneObject? miniMapIcon;
    public Collider? m_Collider;

    public virtual IEnumerator Initialize_Enumerator()
    {
        yield break;
    }

    public virtual void Initialize() { }

    public virtual void SetView(int flag)
    {
        if (flag != 0 && !sceneObject.activeSelf)
        {
            sceneObject.SetActive(true);
            if (buttonManager.IsAlive()) buttonManager!.Init();
        }
        else if (flag == 0 && sceneObject.activeSelf)
        {
            sceneObject.SetActive(false);
        }
        if (m_Collider.IsAlive()) m_Collider!.enabled = flag != 0;
    }

    public virtual void OnButtonTap() { }

    public void SetView(bool flag) => SetView(flag ? 1 : 0);

    public void SetEnable(int flag) => SetEnable(flag != 0);

    public void SetEnable(bool flag)
    {
        if (!flag)
        {
            if (miniMapIcon.IsAlive()) miniMapIcon!.SetActive(false);
            if (buttonManager.IsAlive() && buttonManager!.sceneObject.activeSelf) buttonManager.End(true);
            MFunc.ActiveEvent_Remove(this);
        }
        else if (miniMapIcon.IsAlive())
        {
            miniMapIcon!.SetActive(true);
        }
        if (m_Collider.IsAlive()) m_Collider!.enabled = flag;
    }

    protected static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    protected static MapPlayerController? Player => MapPlayerController.IsActive(false) ? MapPlayerController.I : null;

    /// <summary>Waits out the boot loading, then initialises the point.</summary>
    protected IEnumerator InitializeAfterBoot()
    {
        while (FieldBoot.IsLoading()) yield return null;
        Initialize();
    }

    protected override IEnumerator? StartEnumerator() => Initialize_Enumerator();

    /// <summary>Shown and enabled, or hidden and disabled.</summary>
    protected void SetState(bool on)
    {
        SetView(on);
        SetEnable(on);
    }

    /// <summary>The standard entry: the point becomes the current one and offers its button.</summary>
    protected void StandardEnter()
    {
        MFunc.ActiveEvent_Set(this);
        if (buttonManager.IsAlive()) buttonManager!.StartAnimation(false);
    }

    protected void StandardExit()
    {
        MFunc.ActiveEvent_Remove(this);
        if (buttonManager.IsAlive()) buttonManager!.End(false);
    }

    /// <summary>Stops and freezes the player, turns him to the point and runs the script; its end releases him.</summary>
    protected void StartScript(ScpLabel script, bool autosave)
    {
        if (autosave) MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            player.SetDirect(sceneObject);
        }
        if (ScpController.IsActive(false))
            ScpController.I!.SetData(script, player.IsAlive() ? player!.OnSetFreezeFlagEnd : null);
    }

    /// <summary>A screen the point opens is missing: the field interface, the player and the Back key come back at once.</summary>
    protected void GiveControlBack(string why)
    {
        Log.Warning($"[{GetType().Name}] {name}: {why}; control goes back to the field");
        MFunc.SetUIEnable(true);
        var player = Player;
        if (!player.IsAlive()) return;
        player!.SetFreezeFlag(false);
        GlobalParam.escapeCallback = player.OnMapMenuButtonTap;
    }

    /// <summary>Finds and disables the collider and binds the point's own button to <see cref="OnButtonTap"/>.</summary>
    protected void BaseAwake()
    {
        m_Collider = GetComponentInChildren<Collider>(true);
        if (m_Collider.IsAlive()) m_Collider!.enabled = false;
        if (uiButton.IsAlive())
        {
            uiButton!.onClick.RemoveAllListeners();
            uiButton.onClick.AddListener(OnButtonTap);
        }
    }
}
