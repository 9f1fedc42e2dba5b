/// <summary>
/// The "chara" family: warps, walks, turns, shows and poses the field's characters and the player, loads
/// characters for the length of the script, and changes the party.
/// </summary>
public class ScpFuncChara : ScpFuncBase
{
    public const string NoneDefineMessage = "None define chara type::";
    public const string ZeroWarpMessage = "chara SET: no warp to (0, 0, 0), which the field reads as no warp";
    public const string NpcKind = "NPC";
    public const string FieldImageBundle = "field_image";
    public const string NpcTemplateFolder = "FieldImage/Character/Npc/";

    public ScpFuncChara(ScpController controller) : base(controller) { }

    public override int func(ScpCopyData data, int line)
    {
        // No command here rewinds or waits, so the family position is not kept as Begin would do.
        // Operands have to be read in token order, even those that a missing target leaves unused.
        var l = data.line[line];
        var sub = SubCommand(l);
        switch (sub)
        {
            case "LOAD":
            {
                var kind = Read(l);
                var label = Read(l);
                var key = Read(l);
                // Any other kind is passed over without a message, though its tokens have been
                // read.
                if (kind == NpcKind) Load(label, key);
                break;
            }
            case "ADD":
                Add(Read(l));
                break;
            case "SET_ORDER":
            {
                var player = ScpTokens.Label<PlayerLabel>(Read(l));
                SetOrder(player, IsOn(Read(l)));
                break;
            }
            // The position is left just after the name, so the running line carries on from there.
            // For a name not in the party the line ends, and whatever follows on it is skipped.
            case "GET_PARTY":
                // a member in the party leaves the line running: the rest of it runs next frame
                if (InParty(Read(l))) return 1;
                break;
            case "SET":
            {
                var target = scp.FindChara(Read(l));
                var pos = ReadPosition(l);
                var direct = Direct(Read(l));
                Warp(target, pos, direct, l);
                break;
            }
            case "MOV":
            case "MOV_ADD":
            {
                var target = scp.FindChara(Read(l));
                Move(target, ReadPosition(l), sub == "MOV_ADD");
                break;
            }
            case "DIRECT":
            {
                var target = scp.FindChara(Read(l));
                var direct = Direct(Read(l));
                // An NPC point or a loaded character takes the command before the player does. If
                // it has no character, nothing happens, rather than the player being turned
                // instead; ANIMATION and SPEED choose in the same way.
                if (target.Npc.IsAlive() || target.Loaded.IsAlive())
                {
                    if (target.Character.IsAlive()) target.Character!.SetDirect(direct);
                }
                else if (target.Player.IsAlive()) target.Player!.SetDirect(direct);
                break;
            }
            case "DIRECT_CHARA":
                // C# evaluates arguments from left to right, so the first token names who turns
                // and the second whom to face. Swapping the reads would swap the roles.
                Face(scp.FindChara(Read(l)), scp.FindChara(Read(l)));
                break;
            case "ANIMATION":
            {
                var target = scp.FindChara(Read(l));
                var boolName = Read(l);
                bool on = IsOn(Read(l));
                if (target.Npc.IsAlive() || target.Loaded.IsAlive())
                {
                    if (target.Character.IsAlive()) target.Character!.SetAnimatorBool(boolName, on);
                }
                else if (target.Player.IsAlive()) target.Player!.SetAnimatorBool(boolName, on);
                break;
            }
            case "SPEED":
            {
                var target = scp.FindChara(Read(l));
                float speed = ReadParamFloat(l);
                if (target.Npc.IsAlive() || target.Loaded.IsAlive())
                {
                    if (target.Character.IsAlive()) target.Character!.SetSpeed(speed);
                }
                else if (target.Player.IsAlive()) target.Player!.SetSpeed(speed);
                break;
            }
            case "VIEW":
            case "HIDE":
            {
                var target = scp.FindChara(Read(l));
                bool on = IsOn(Read(l));
                // an NPC point is shown by both words; the others are hidden by HIDE TRUE
                if (target.Npc.IsAlive()) target.Npc!.SetView(on);
                else if (sub == "VIEW") SetImageView(target, on);
                else SetHide(target, on);
                break;
            }
            case "DIRECT_FREEZE":
            {
                var target = scp.FindChara(Read(l));
                bool on = IsOn(Read(l));
                if (target.Npc.IsAlive()) target.Npc!.SetDirectFreezeFlag(on);
                else if (target.Loaded.IsAlive()) target.Loaded!.SetDirectFreezeFlag(on);
                else if (target.Player.IsAlive()) target.Player!.SetDirectFreezeFlag(on);
                break;
            }
            default:
                return Unknown(l, NoneDefineMessage, sub);
        }
        // Reached by each case that breaks out of the switch, also when its target was not found:
        // a missing character never holds up the script.
        End(l);
        return 0;
    }

    /// <summary>An on/off word: on only for "TRUE".</summary>
    public static bool IsOn(string word) => word == "TRUE";

    /// <summary>A direction word; any word but the four faces up.</summary>
    public static eDirect Direct(string word) => word switch
    {
        "LEFT" => eDirect.Left,
        "RIGHT" => eDirect.Right,
        "UP" => eDirect.Up,
        "DOWN" => eDirect.Down,
        _ => eDirect.Up,
    };

    private Vector3 ReadPosition(ScpLineData l)
    {
        float x = ReadParamFloat(l);
        float y = ReadParamFloat(l);
        float z = ReadParamFloat(l);
        return new Vector3(x, y, z);
    }

    // the character that the script moves is made visible first; the player never is
    private static MapCharacterController? Shown(ScpCharaTarget target)
    {
        // Null stands for two different cases: the target is no NPC point or loaded character, or
        // it is one but has no character. Callers must test the target again before they turn to
        // the player.
        if (!target.Npc.IsAlive() && !target.Loaded.IsAlive()) return null;
        var chara = target.Character;
        if (!chara.IsAlive()) return null;
        // This is what brings a loaded character into view, as Load leaves its object inactive
        // until the first SET, MOV or MOV_ADD.
        if (!chara!.sceneObject.activeSelf) chara.sceneObject.SetActive(true);
        return chara;
    }

    private static void Warp(ScpCharaTarget target, Vector3 pos, eDirect direct, ScpLineData line)
    {
        var chara = Shown(target);
        if (chara.IsAlive())
        {
            // Only logs: the warp call below is still made, and the direction is set even when the
            // position is zero.
            ZeroWarp(pos, line);
            chara!.SetWarp(pos);
            chara.SetDirect(direct);
            chara.SetObstacleQuality(ObstacleAvoidanceType.NoObstacleAvoidance);
        }
        else if (!target.Npc.IsAlive() && !target.Loaded.IsAlive() && target.Player.IsAlive())
        {
            var player = target.Player!;
            ZeroWarp(pos, line);
            player.SetWarp(pos.x, pos.y, pos.z);
            player.SetDirect(direct);
            player.SetObstacleQuality(ObstacleAvoidanceType.NoObstacleAvoidance);
        }
    }

    // the field reads a zero position as no warp at all, so the character stays where it is
    private static void ZeroWarp(Vector3 pos, ScpLineData line)
    {
        if (pos == Vector3.zero) Log.Error(ZeroWarpMessage + " :: " + ScpController.Tokens(line));
    }

    /// <summary>
    /// A plain move sets the target and turns obstacle avoidance off. An added one only passes on a
    /// further target and returns early, so it leaves the avoidance setting as it was.
    /// </summary>
    private static void Move(ScpCharaTarget target, Vector3 pos, bool add)
    {
        var chara = Shown(target);
        if (chara.IsAlive())
        {
            if (add)
            {
                chara!.AddMoveTarget(pos);
                return;
            }
            chara!.SetMoveTarget(pos);
            chara.SetObstacleQuality(ObstacleAvoidanceType.NoObstacleAvoidance);
        }
        else if (!target.Npc.IsAlive() && !target.Loaded.IsAlive() && target.Player.IsAlive())
        {
            var player = target.Player!;
            if (add)
            {
                player.AddMoveTarget(pos.x, pos.y, pos.z);
                return;
            }
            player.SetMoveTarget(pos.x, pos.y, pos.z);
            player.SetObstacleQuality(ObstacleAvoidanceType.NoObstacleAvoidance);
        }
    }

    // the first turns to the second's object: an NPC point's own object, a loaded character's, the player's
    private static void Face(ScpCharaTarget who, ScpCharaTarget to)
    {
        var target = to.Object;
        // Both sides must exist before anyone turns; if either is missing the command does nothing
        // and logs nothing.
        if (!who.Found || !target.IsAlive()) return;
        if (who.Npc.IsAlive() || who.Loaded.IsAlive())
        {
            if (who.Character.IsAlive()) who.Character!.SetDirect(target);
        }
        else if (who.Player.IsAlive()) who.Player!.SetDirect(target);
    }

    /// <summary>
    /// NPC points never get here, because func handles them first through SetView; that is why only
    /// loaded characters and the player are tested.
    /// </summary>
    private static void SetImageView(ScpCharaTarget target, bool on)
    {
        if (target.Loaded.IsAlive()) target.Loaded!.SetImageView(on);
        else if (target.Player.IsAlive()) target.Player!.SetImageView(on);
    }

    /// <summary>
    /// The flag has the opposite sense to SetImageView: TRUE hides here and shows there. It is
    /// passed on unchanged, so the two must not be merged without turning it round.
    /// </summary>
    private static void SetHide(ScpCharaTarget target, bool on)
    {
        if (target.Loaded.IsAlive()) target.Loaded!.SetHide(on);
        else if (target.Player.IsAlive()) target.Player!.SetHide(on);
    }

    // a character of the Npc row's field figure, hidden until the script places it; it lives until the script ends
    private void Load(string label, string key)
    {
        // Without a running GameSystem the table is null, the row is null too, and the load ends
        // with the same error as an unknown label.
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        var row = excel?.GetDataNpc(label, true);
        if (row is null)
        {
            Log.Error("chara LOAD: no Npc row " + label + "; nothing loaded");
            return;
        }
        // The bundle is asked for the name without its folder: "FieldImage/Character/Npc/abc"
        // becomes "abc". A path without that folder goes through unchanged.
        var file = row.FieldTemplatePath.Replace(NpcTemplateFolder, "");
        var canvas = GlobalParam.objectSet.worldCanvasObject;
        var made = GlobalParam.poolResourcesNpc.Load2Create("", FieldImageBundle, file, canvas.IsAlive() ? canvas!.transform : null);
        if (!made.IsAlive())
        {
            Log.Error("chara LOAD: no template " + file + " in " + FieldImageBundle + " for " + label + "; nothing loaded");
            return;
        }
        var chara = made!.GetComponent<MapCharacterController>();
        if (!chara.IsAlive())
        {
            Log.Error("chara LOAD: the template " + file + " has no field character; nothing loaded");
            // The object has been created by now but is not in characterList yet, so it must be
            // destroyed here or it would stay behind with nothing to find it by.
            Objects.Destroy(made);
            return;
        }
        made.SetActive(false);
        // a key loaded twice would leave the first one on the map for good
        if (scp.characterList.TryGetValue(key, out var old) && old.IsAlive() && !ReferenceEquals(old, chara))
            Objects.Destroy(old.sceneObject);
        // From here on the script reaches the character by this key. The reference test above
        // covers a load that hands back the character already held: destroying the old one would
        // then destroy the new one as well.
        scp.characterList[key] = chara!;
    }

    private static void Add(string name)
    {
        for (var p = PlayerLabel.NONE; p <= PlayerLabel.PLAYER_07; p++)
        {
            // Compares with the enum's exact names, so case matters and a number given as text
            // matches nothing.
            if (p.ToString() != name) continue;
            var info = GlobalParam.playerInfo;
            // A player with no entry is not added, but the break only leaves the loop, so the
            // trophy updates below still run.
            if ((int)p >= info.Length || info[(int)p] is null) break;
            MCharaParam.AddParty(info[(int)p]);
            MCharaParam.PlayerSkillSet(info[(int)p], false, false);
            break;
        }
        // Both updates come after the loop because they depend on neither a match nor an addition;
        // an unknown name reaches them too.
        MTrophy.PlayerLvTrophyUpdate();
        MTrophy.PlayerSkillTrophyUpdate();
    }

    private static void SetOrder(PlayerLabel player, bool on)
    {
        // Empty party slots hold NONE as well, so without this return an unset player would match
        // each of them in the loop below.
        if (player == PlayerLabel.NONE) return;
        foreach (var slot in GlobalParam.forcePlayer)
        {
            if (slot != player) continue;
            var chara = MCharaParam.GetForceCharaInfo(player);
            // Changed only for a player who holds a party slot and has character data; otherwise
            // the order stays as it was, without a message.
            if (chara is not null) chara.saveParam.orderFront = on;
        }
    }

    private static bool InParty(string name)
    {
        // Starts at PLAYER_01 and not at NONE, as Add does: empty slots hold NONE, so the name
        // "NONE" would otherwise count as a member whenever the party has a free place.
        for (var p = PlayerLabel.PLAYER_01; p <= PlayerLabel.PLAYER_07; p++)
        {
            if (p.ToString() != name) continue;
            return Array.IndexOf(GlobalParam.forcePlayer, p) >= 0;
        }
        return false;
    }
}
