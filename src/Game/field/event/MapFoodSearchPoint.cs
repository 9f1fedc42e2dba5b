/*
 * Runs a foraging spot whose state lives in GlobalParam.foodSearchFlag, indexed by the row's
 * label, not in the object. Initialize turns that flag, the row and the map mode into what is
 * shown and enabled. A tap saves, leaves the trigger, sets the flag, and then gets the foods
 * through the toast pool or straight from MGathering.
 */
using System.Collections;

/// <summary>A foraging spot: searched once until the player next sets out from the world map; hard-mode spots only show in hard mode.</summary>
public class MapFoodSearchPoint : MapEventBase
{
    public SceneObject? effectObject;
    public FoodPoint? m_FoodPoint;
    // the last search's finds, what the field's toasts show
    public List<BattleFuncWindowPoolManager.FoodGetInfo> foodGetList = new();

    protected override void Awake()
    {
        BaseAwake();
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
    }

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public FoodPoint? GetFoodPoint() => m_FoodPoint;

    /// <summary>
    /// False also when there is no row, so code that goes on to use the row tests it for null
    /// separately.
    /// </summary>
    private bool Searched => m_FoodPoint is not null && GlobalParam.foodSearchFlag[(int)m_FoodPoint.FoodPointLabel];

    public override void Initialize()
    {
        m_FoodPoint ??= Excel?.GetDataFoodPoint(name, true);
        if (m_FoodPoint is null || (m_FoodPoint.HardFlag && GlobalParam.mapMode != MAP_MODE.HARD))
        {
            SetEnable(false);
            SetView(false);
            return;
        }
        SetView(true);
        // A searched spot stays in view, but without its effect and disabled.
        if (Searched)
        {
            if (effectObject.IsAlive()) effectObject!.SetActive(false);
            SetEnable(false);
            return;
        }
        if (effectObject.IsAlive()) effectObject!.SetActive(true);
        SetEnable(true);
    }

    public void OnPlayerTriggerEnter()
    {
        if (Searched)
        {
            if (uiButton.IsAlive()) uiButton!.interactable = false;
            return;
        }
        StandardEnter();
        if (effectObject.IsAlive()) effectObject!.SetActive(true);
    }

    public void OnPlayerTriggerExit()
    {
        if (!Searched) StandardExit();
    }

    public override void OnButtonTap()
    {
        if (m_FoodPoint is null || Searched) return;
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        var player = Player;
        if (player.IsAlive()) player!.SetDirect(sceneObject);
        // Must run before the flag is set: the exit handler skips StandardExit once Searched is
        // true, which would leave the enter step without its counterpart.
        OnPlayerTriggerExit();
        // Set before the foods are handed out, so a repeated tap stops at the first guard. The
        // save above was made earlier and still holds the spot as unsearched.
        GlobalParam.foodSearchFlag[(int)m_FoodPoint.FoodPointLabel] = true;
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
        SetEnable(false);
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_011, 0f, 1f);
        var pool = GlobalParam.objectSet.menuFuncWindowPool;
        if (pool.IsAlive())
        {
            // The pool receives this spot and returns its finds; leaving here keeps GatherFoods
            // below from running as well.
            foodGetList = pool!.GetFood(this);
            return;
        }
        // no toasts to show them with: the foods are still given, not lost with the search
        Log.Warning($"[MapFoodSearchPoint] {name}: the field has no toast queue; the foods are given without toasts");
        foodGetList = MGathering.GatherFoods(m_FoodPoint.FoodPointLabel);
    }
}
