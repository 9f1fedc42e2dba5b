/*
 * Runs a character who can be talked to. Initialize decides by the data row and its flag condition
 * whether the character is present, and SetView applies visibility to collider and model together.
 * A tap picks one script and starts it.
 */
using System.Collections;

/// <summary>A character the player talks to: its event, else its own script.</summary>
public class MapNpcPoint : MapEventBase
{
    public eDirect initDirect = eDirect.Up;
    public MapCharacterController? charaController;
    public SceneObject? colliderObject;
    public Npc? m_Npc;

    protected override void Awake() => BaseAwake();

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        m_Npc ??= Excel?.GetDataNpc(name, true);
        var row = m_Npc;
        SetState(row is not null && row.NpcLabel != NpcLabel.NONE
                 && MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.NpcSetFlag));
    }

    /// <summary>
    /// Zero hides and any other value shows. Showing also turns the character back to initDirect,
    /// undoing a turn made during an earlier talk.
    /// </summary>
    public override void SetView(int flag)
    {
        if (colliderObject.IsAlive()) colliderObject!.SetActive(flag != 0);
        if (charaController.IsAlive())
        {
            charaController!.SetHide(flag == 0);
            if (flag != 0) charaController.SetDirect(initDirect);
        }
        base.SetView(flag);
    }

    public void SetDirectFreezeFlag(bool flag)
    {
        if (charaController.IsAlive()) charaController!.SetDirectFreezeFlag(flag);
    }

    public void OnPlayerTriggerEnter() => StandardEnter();

    public void OnPlayerTriggerExit() => StandardExit();

    public override void OnButtonTap()
    {
        var row = m_Npc;
        if (row is null) return;
        // A pending event wins over the row's own script; with neither, the tap ends before
        // anything is changed.
        var script = MFunc.CheckEvent(row.EventListLabel);
        if (script == ScpLabel.NONE) script = row.SCPFile;
        if (script == ScpLabel.NONE) return;
        var player = Player;
        // Only rows with AutoDirect 1 turn the character to the player; others keep their
        // direction.
        if (row.AutoDirect == 1 && charaController.IsAlive() && player.IsAlive()) charaController!.SetDirect(player!.sceneObject);
        // Set before the script starts, so the label is already in place while it runs.
        GlobalParam.shopNpcLabel = row.NpcLabel;
        StartScript(script, true);
    }
}
