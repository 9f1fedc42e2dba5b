/// <summary>
/// The "map" family: changes the field map under the running script, shows and hides the field's NPC points and
/// event objects, plays an event object's animation and starts a scripted battle.
/// </summary>
public class ScpFuncMap : ScpFuncBase
{
    public const string NoneDefineMessage = "None define map type::";
    public const string SceneNoneMessage = " scene is none";

    public ScpFuncMap(ScpController controller) : base(controller) { }

    private static ExcelDBController? Excel => GameSystem.IsActive(true) ? GameSystem.I!.excel : null;

    private static MapController? Map => MapController.IsActive(true) ? MapController.I : null;

    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out int at, out bool first);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "SET":
            {
                var name = Read(l);
                if (first)
                {
                    if (ChangeMap(name)) Wait(l, at);
                    else End(l);
                }
                else if (IsChanging()) Wait(l, at);
                else End(l);
                return 0;
            }
            case "NPC_VIEW":
            {
                var name = Read(l);
                bool on = ScpFuncChara.IsOn(Read(l));
                var npc = Map.IsAlive() ? Map!.GetNpc(name) : null;
                if (npc.IsAlive()) npc!.SetView(on);
                break;
            }
            case "OBJECT_VIEW":
            {
                var name = Read(l);
                bool on = ScpFuncChara.IsOn(Read(l));
                var point = Map.IsAlive() ? Map!.GetEventObject(name) : null;
                if (point.IsAlive()) point!.SetView(on);
                break;
            }
            case "OBJECT_ANIM":
            {
                var name = Read(l);
                var state = Read(l);
                var point = Map.IsAlive() ? Map!.GetEventObject(name) : null;
                if (point.IsAlive()) point!.PlayAnimation(state);
                break;
            }
            case "BATTLE":
                Battle(Read(l), Read(l), Read(l));
                break;
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        End(l);
        return 0;
    }

    // the change is asked for once; the script places the player and the characters itself afterwards
    private static bool ChangeMap(string name)
    {
        var excel = Excel;
        var row = excel?.GetDataMapScene(name, true);
        var label = row is null ? MapSceneLabel.NONE : MFunc.GetMapSceneLabel(row.MapSceneLabel);
        var next = label == MapSceneLabel.NONE ? null : excel!.GetData(label);
        if (next is null)
        {
            // nothing is changed: the script goes on in the map it is in
            Log.Error(name + SceneNoneMessage);
            return false;
        }
        GlobalParam.mapStartPoint = MapPointLinkLabel.NONE;
        GlobalParam.mapLabel = label;
        GlobalParam.activeEvent.Clear();
        GlobalParam.mapInitEnable = false;
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.SceneChange(next.SceneName, true);
        return true;
    }

    // until the scene change is over and the new field has come up
    private static bool IsChanging()
    {
        if (SceneChangeManager.IsActive(true) && !SceneChangeManager.I!.isIdle) return true;
        var map = Map;
        return map.IsAlive() && map!.m_isLoad;
    }

    private void Battle(string unitName, string eventName, string background)
    {
        var excel = Excel;
        var unit = excel?.GetDataEnemyUnit(unitName, true);
        var endEvent = excel?.GetDataEventList(eventName, true);
        var player = MapPlayerController.IsActive(true) ? MapPlayerController.I : null;
        if (unit is null || endEvent is null || unit.EnemyUnitLabel == EnemyUnitLabel.NONE || !player.IsAlive())
        {
            // no battle starts: the script ends as END would, so the field gets the player and the Back key back
            Log.Error("map BATTLE: no battle with " + unitName + " / " + eventName + "; the script ends");
            scp.EndFlag = eScpEnd.END;
            scp.PlaingFlag = eScpPlaing.END;
            return;
        }
        player!.StartBattle(unit.EnemyUnitLabel, endEvent.EventListLabel, background);
        scp.EndFlag = eScpEnd.BATTLE;
        scp.PlaingFlag = eScpPlaing.END;
    }
}
