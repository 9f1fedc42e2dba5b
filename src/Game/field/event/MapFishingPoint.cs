/*
 * Runs a fishing spot on the field map, from its appearance to the cast. Initialize shows and
 * enables it only if its data row exists and fishing is open. A tap passes the guards, saves,
 * stops and turns the player, spends one bait, then hands the drawn catch to the item-get popup.
 */
using System.Collections;

/// <summary>A fishing spot: there while the player holds a rod; each cast uses one bait before the catch is drawn.</summary>
public class MapFishingPoint : MapEventBase
{
    public SceneObject? effectObject;
    public eDirect funcDirect = eDirect.None;
    public FishingPoint? m_FishingPoint;

    protected override void Awake()
    {
        BaseAwake();
        if (effectObject.IsAlive()) effectObject!.SetActive(false);
    }

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        // The row is found by object name and kept, so later calls only recheck whether fishing is
        // open; a failed lookup is tried again.
        m_FishingPoint ??= Excel?.GetDataFishingPoint(name, true);
        bool on = m_FishingPoint is not null && MGathering.IsFishingOpen();
        SetView(on);
        if (effectObject.IsAlive()) effectObject!.SetActive(on);
        SetEnable(on);
    }

    public void OnPlayerTriggerEnter()
    {
        StandardEnter();
        if (effectObject.IsAlive()) effectObject!.SetActive(true);
    }

    public void OnPlayerTriggerExit() => StandardExit();

    public override void OnButtonTap()
    {
        if (m_FishingPoint is null) return;
        if (!TreasureBoxGet.IsActive(true))
        {
            Log.Warning($"[MapFishingPoint] {name}: the item-get popup is not in the scene; no cast");
            return;
        }
        // While the popup is enabled a tap ends here, before the save and the bait.
        if (TreasureBoxGet.I!.GetEnable()) return;
        // Saved before the bait is spent, so the auto slot holds the state from before the cast.
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        if (MapCommandButonController.IsActive(false)) MapCommandButonController.I!.StartAlphaAnimation(false);
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            if (funcDirect == eDirect.None) player.SetDirect(sceneObject);
            else player.SetDirect(funcDirect);
        }
        if (!MGathering.UseBait())
        {
            // Without bait no catch is drawn. The closing callback goes to the message dialog, or
            // runs at once if there is none.
            GlobalDefine.CallbackDefault end = player.IsAlive() ? TreasureBoxGet.HandBack(player!, player!.OnFishingEnd) : () => { };
            if (FrontDialogMessage.IsActive(true)) FrontDialogMessage.I!.Initialize(SystemStringLabel.FISHING_DIALOG_NOT_ITEM, end);
            else end();
            return;
        }
        int catchNo = MGathering.PickCatch(m_FishingPoint.Par);
        TreasureBoxGet.I.Init(m_FishingPoint.FishingPointLabel, catchNo);
    }
}
