/// <summary>The "eft" family: effects started by key on a character or on one of the map's effect points, and stopped.</summary>
public class ScpFuncEft : ScpFuncBase
{
    public const string NoneDefineMessage = "None define chara type::";

    public ScpFuncEft(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        var l = Begin(data, line, out _, out _);
        var sub = SubCommand(l);
        switch (sub)
        {
            case "SET":
            {
                var key = Read(l);
                var name = Read(l);
                var place = Read(l);
                Set(key, name, place);
                break;
            }
            case "STOP":
            {
                // the key stays: a later SET under it replaces nothing left on screen
                if (scp.effectList.TryGetValue(Read(l), out var effect) && effect.IsAlive()) Objects.Destroy(effect);
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        End(l);
        return 0;
    }

    private void Set(string key, string effectName, string place)
    {
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        var row = excel?.GetDataEffect(effectName, false);
        if (row is null || row.EffectLabel == EffectLabel.NONE)
        {
            Log.Error("[ScpFuncEft] " + effectName + " EffectLabel not found");
            return;
        }
        var parent = Place(place);
        if (!parent.IsAlive())
        {
            Log.Error("[ScpFuncEft] " + place + " Point not found");
            return;
        }
        var effect = MFunc.CreateEffect(row.EffectLabel, eCharacterType.Player, parent!.transform);
        if (!effect.IsAlive()) return;
        // one effect a key: the one it held goes, so none is left on screen without a way to stop it
        if (scp.effectList.TryGetValue(key, out var old) && old.IsAlive()) Objects.Destroy(old);
        scp.effectList[key] = effect!;
    }

    private SceneObject? Place(string name)
    {
        var chara = scp.FindChara(name).Object;
        if (chara.IsAlive()) return chara;
        return MapController.IsActive(true) ? MapController.I!.GetEffectPoint(name) : null;
    }
}
