/*
 * Links this map to another through a data row found by object name. Initialize switches the link
 * on or off by that row and its flag condition. A tap either plays the timeout script or saves and
 * passes the row to the player, who makes the jump.
 */
using System.Collections;

/// <summary>A link to another map; the village's exits play a fixed script once the day's outing is made.</summary>
public class MapJumpPoint : MapEventBase
{
    public SceneObject? pointPosition;
    public MapPointLink? m_MapPointLink;

    protected override void Awake()
    {
        BaseAwake();
        if (pointPosition.IsAlive()) pointPosition!.SetActive(false);
    }

    public MapPointLink? GetMapPointLink() => m_MapPointLink;

    public override IEnumerator Initialize_Enumerator() => InitializeAfterBoot();

    public override void Initialize()
    {
        m_MapPointLink ??= Excel?.GetDataMapPointLink(name, true);
        var row = m_MapPointLink;
        // A row whose target is its own label leads nowhere and stays off, whatever its flag
        // condition says.
        SetState(row is not null && row.MapPointLinkLabel != row.ToMapPointLinkLabel
                 && MFunc.IfFlagParam(row.FlagLabel, row.ComparisonOperationLabel, row.PointSetFlag));
    }

    public void OnPlayerTriggerEnter() => StandardEnter();

    public void OnPlayerTriggerExit() => StandardExit();

    public override void OnButtonTap()
    {
        var row = m_MapPointLink;
        if (row is null) return;
        var player = Player;
        // The pattern covers both labels, so dungeonFlag is required for either exit. This branch
        // returns without saving or jumping.
        if (GlobalParam.dungeonFlag && row.MapPointLinkLabel is MapPointLinkLabel.POINT_VILLAGE_02_01 or MapPointLinkLabel.POINT_VILLAGE_02_02)
        {
            if (player.IsAlive()) player!.MoveStop(true);
            if (ScpController.IsActive(false))
                ScpController.I!.SetData(ScpLabel.SystemEvent_timeout, player.IsAlive() ? player!.OnSetFreezeFlagEnd : null);
            return;
        }
        // Saved before the jump, so the auto slot holds the state on the departure side.
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        if (player.IsAlive()) player!.MapJump(row);
    }
}
