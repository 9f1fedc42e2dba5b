/*
 * Runs a treasure chest whose opened state lives in GlobalParam.treasureOpenFlag, indexed by the
 * row's label. Initialize shows the chest closed and enabled, or forced open and disabled. A tap
 * starts the opening animation and passes label, animator and this point to the item-get popup,
 * which takes over from there.
 */
using System.Collections;

/// <summary>A chest: opened once for good, unless the player leaves an over-limit reward inside.</summary>
public class MapTreasurePoint : MapEventBase
{
    public Animator? treasureBoxAnimator;
    public Treasure? m_Treasure;

    protected override void Awake() => BaseAwake();

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    private bool Opened => m_Treasure is not null && GlobalParam.treasureOpenFlag[(int)m_Treasure.TreasureLabel];

    public override void Initialize()
    {
        m_Treasure ??= Excel?.GetDataTreasure(name, true);
        var chest = treasureBoxAnimator.IsAlive() ? treasureBoxAnimator!.sceneObject : null;
        // Without a row the chest object itself is hidden, not just disabled.
        if (m_Treasure is null)
        {
            if (chest.IsAlive()) chest!.SetActive(false);
            SetEnable(false);
            return;
        }
        if (chest.IsAlive()) chest!.SetActive(true);
        if (!Opened)
        {
            SetEnable(true);
            return;
        }
        if (treasureBoxAnimator.IsAlive()) treasureBoxAnimator!.SetTrigger(TreasureBoxGet.FORCE_OPEN);
        SetEnable(false);
    }

    public void OnPlayerTriggerEnter()
    {
        if (Opened)
        {
            if (uiButton.IsAlive()) uiButton!.interactable = false;
            return;
        }
        // Undoes the lock that the branch above puts on the button.
        if (uiButton.IsAlive()) uiButton!.interactable = true;
        StandardEnter();
    }

    public void OnPlayerTriggerExit()
    {
        if (!Opened) StandardExit();
    }

    public override void OnButtonTap()
    {
        if (m_Treasure is null || Opened) return;
        // Checked before the save and the animation, so without the popup the chest remains
        // untouched and can be tapped again.
        if (!TreasureBoxGet.IsActive(true))
        {
            Log.Warning($"[MapTreasurePoint] {name}: the item-get popup is not in the scene; the chest stays closed");
            return;
        }
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            player.SetDirect(sceneObject);
        }
        // The exit handler acts only while the chest counts as unopened, so it is called before
        // the popup takes over.
        OnPlayerTriggerExit();
        if (treasureBoxAnimator.IsAlive())
        {
            // Cleared before the trigger, so a true left from an earlier opening cannot pass for
            // the end of this one.
            treasureBoxAnimator!.SetBool(TreasureBoxGet.OPEN_END, false);
            treasureBoxAnimator.SetTrigger(TreasureBoxGet.OPEN);
        }
        // The opened flag is not set in this method, so the point is disabled here without waiting
        // for it.
        SetEnable(false);
        TreasureBoxGet.I!.Init(m_Treasure.TreasureLabel, treasureBoxAnimator, this);
    }
}
