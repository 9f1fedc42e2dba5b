/*
 * Gathers the farm foods in stock and opens the stock list on a tap. Initialize rebuilds the list
 * on each call, so calling it again brings the point in line with the current stock.
 */
using System.Collections;

/// <summary>Where the farm's harvest is collected: always shown, usable and sparkling only while the farm has stock.</summary>
public class MapFarmPoint : MapEventBase
{
    public SceneObject? effectObject;
    public List<FoodInfo> m_FoodList = new();

    protected override void Awake()
    {
        // Leaves the collider off, so the player cannot trigger the point before Initialize has
        // run.
        BaseAwake();
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
    }

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        m_FoodList.Clear();
        foreach (var food in GlobalParam.farmFoodList)
            if (food is not null && food.have > 0) m_FoodList.Add(food);
        bool stock = m_FoodList.Count > 0;
        SetView(true);
        // Has to follow SetView, which switches the collider on; with no stock this switches it
        // off again while the object stays visible.
        SetEnable(stock);
        if (effectObject.IsAlive()) effectObject!.SetActive(stock);
    }

    public void OnPlayerTriggerEnter() => StandardEnter();

    public void OnPlayerTriggerExit() => StandardExit();

    public override void OnButtonTap()
    {
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            player.SetDirect(sceneObject);
        }
        MFunc.SetUIEnable(false);
        if (Farm_StockListObject.IsActive(true)) Farm_StockListObject.I!.Initialize(this);
        else GiveControlBack("the farm stock list is not in the scene");
    }
}
