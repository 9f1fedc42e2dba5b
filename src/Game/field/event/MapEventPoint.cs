/*
 * Starts a script for a named table row, either from a button or on contact, as the row's
 * PopIconFlag decides. Both ways ask MFunc.CheckEvent for the script and disable the point before
 * starting it.
 */
using System.Collections;

/// <summary>A point that runs its event: from its button, or at once when the player walks in.</summary>
public class MapEventPoint : MapEventBase
{
    public EventPoint? m_EventPoint;

    protected override void Awake() => BaseAwake();

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        m_EventPoint ??= Excel?.GetDataEventPoint(name, true);
        var row = m_EventPoint;
        SetState(row is not null && row.EventPointLabel != EventPointLabel.NONE
                 && MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.PointOpenFlag));
    }

    public void OnPlayerTriggerEnter()
    {
        if (m_EventPoint is null) return;
        if (m_EventPoint.PopIconFlag)
        {
            StandardEnter();
            return;
        }
        // a touch on the way into a battle is not an event
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.m_eNextScene == MapPlayerController.BATTLE_SCENE_NAME) return;
        var script = MFunc.CheckEvent(m_EventPoint.EventListLabel);
        if (script == ScpLabel.NONE) return;
        // Done only once a script is found, so a point with nothing to run stays usable. The
        // collider goes off, which keeps the same touch from starting it twice.
        SetEnable(false);
        StartScript(script, false);
    }

    public void OnPlayerTriggerExit()
    {
        // Contact points never became the current one through StandardEnter, so they have nothing
        // to undo.
        if (m_EventPoint is not null && m_EventPoint.PopIconFlag) StandardExit();
    }

    public override void OnButtonTap()
    {
        if (m_EventPoint is null) return;
        var script = MFunc.CheckEvent(m_EventPoint.EventListLabel);
        if (script == ScpLabel.NONE) return;
        // Saved here, before the point is disabled, so StartScript is told not to save again.
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        var player = Player;
        if (player.IsAlive())
        {
            player!.MoveStop(true);
            player.SetDirect(sceneObject);
        }
        SetEnable(false);
        StartScript(script, false);
    }
}
