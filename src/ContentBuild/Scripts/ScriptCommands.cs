namespace Tavern.ContentBuild.Scripts;

/// <summary>What a command does to its line: ends it, waits, gives a value, or ends the script.</summary>
public enum ScriptCommandKind { Plain, Waiting, Value, End }

/// <summary>
/// The sub-commands the compiler knows, with their arguments: n number or flag, b TRUE/FALSE, w a word,
/// m message label, p portrait, k item kind, d a decimal number or flag, o a direction word, c the character kind
/// NPC, or a letter of <see cref="Tables"/> for a row's label name; "+" repeats the last. This is the one list of the
/// commands: the scripts' README shows it and a test holds the interpreter's families to it.
/// </summary>
public static class ScriptCommands
{
    public readonly record struct Signature(string Args, ScriptCommandKind Kind);

    /// <summary>A sub-command as scripts write it; <paramref name="Word"/> is its fixed first argument (the kind of <c>itm</c>), if any.</summary>
    public readonly record struct Command(eScpFunc Family, string Sub, string? Word, Signature Signature);

    private const ScriptCommandKind P = ScriptCommandKind.Plain, W = ScriptCommandKind.Waiting, V = ScriptCommandKind.Value, E = ScriptCommandKind.End;

    private static readonly List<((eScpFunc, string) Key, Signature Signature)> s_List = Build();
    private static readonly Dictionary<(eScpFunc, string), Signature> s_Signatures = s_List.ToDictionary(c => c.Key, c => c.Signature);

    /// <summary>The kinds of <c>itm</c>, each with the letter of the table its name is a row of ("" for money, which has none).</summary>
    public static readonly IReadOnlyList<(string Word, string Letter)> ItemKinds = new[]
    {
        ("MONY", ""), ("ITEM", "i"), ("EQUIP", "e"), ("FOOD", "f"), ("TOOL", "t"), ("COOK", "r"), ("RECIPE", "r"), ("HINT", "r"),
    };

    public static bool IsItemKind(string word) => ItemKinds.Any(k => k.Word == word);

    /// <summary>Every sub-command, in the order the README lists them; <c>itm</c> once per kind it takes.</summary>
    public static IEnumerable<Command> All
    {
        get
        {
            foreach (var ((family, sub), signature) in s_List) yield return new Command(family, sub, null, signature);
            foreach (var sub in new[] { "ADD", "SUB", "GET" })
                foreach (var (word, _) in ItemKinds)
                    if (TryGet(eScpFunc.itm, sub, word, out var signature) && !signature.Args.Contains('?'))
                        yield return new Command(eScpFunc.itm, sub, word, signature);
        }
    }

    /// <summary>The argument letters that name a row, with the table they name it in.</summary>
    public static readonly IReadOnlyDictionary<char, (string Table, Func<string, bool> Has)> Tables = new Dictionary<char, (string, Func<string, bool>)>
    {
        ['i'] = ("Item", ScpTokens.IsLabel<ItemLabel>),
        ['e'] = ("Equip", ScpTokens.IsLabel<EquipLabel>),
        ['f'] = ("Food", ScpTokens.IsLabel<FoodLabel>),
        ['t'] = ("Tool", ScpTokens.IsLabel<ToolLabel>),
        ['r'] = ("Recipe", ScpTokens.IsLabel<RecipeLabel>),
        ['g'] = ("BGM", ScpTokens.IsLabel<BGMLabel>),
        ['s'] = ("SE", ScpTokens.IsLabel<SELabel>),
        ['x'] = ("Fig", ScpTokens.IsLabel<FigLabel>),
        ['y'] = ("Effect", ScpTokens.IsLabel<EffectLabel>),
        ['a'] = ("Player", ScpTokens.IsLabel<PlayerLabel>),
        ['h'] = ("Npc", ScpTokens.IsLabel<NpcLabel>),
        ['q'] = ("MapScene", ScpTokens.IsLabel<MapSceneLabel>),
        ['u'] = ("EnemyUnit", ScpTokens.IsLabel<EnemyUnitLabel>),
        ['v'] = ("EventList", ScpTokens.IsLabel<EventListLabel>),
    };

    public static bool TryGet(eScpFunc family, string sub, string? firstArg, out Signature signature)
    {
        if (family == eScpFunc.itm && sub is "ADD" or "SUB" or "GET")
        {
            string name = ItemKinds.FirstOrDefault(k => k.Word == firstArg).Letter ?? "?";
            if (sub == "GET") signature = new Signature("k" + (firstArg == "HINT" ? "?" : name), V);
            else signature = new Signature("k" + name + "n", P);
            return true;
        }
        return s_Signatures.TryGetValue((family, sub), out signature);
    }

    private static List<((eScpFunc, string), Signature)> Build()
    {
        var d = new OrderedDictionary<(eScpFunc, string), Signature>();
        foreach (var end in new[] { "END", "ENDING", "END_BARREGI", "END_BAROPEN", "END_DAY_FLAG", "END_VOZE", "END_VOZE_OFFERINGS",
                     "END_VOZE_OFFERINGS_LIST", "END_VOZE_PRESENT_LIST", "END_SHOP", "END_KAJIYA", "END_KAJIYA_MENU", "END_FARM", "END_DAY" })
            d[(eScpFunc.scp, end)] = new Signature("", E);
        foreach (var plain in new[] { "SKIP_START", "SKIP_HIDE", "LSTART", "OPEN_REVIEW_URL" }) d[(eScpFunc.scp, plain)] = new Signature("", P);
        d[(eScpFunc.scp, "LINIT")] = new Signature("", W);
        d[(eScpFunc.scp, "VOZE_EAT")] = new Signature("", W);
        d[(eScpFunc.scp, "VIEW_TUTORIAL")] = new Signature("b", P);
        d[(eScpFunc.scp, "VIEW_OPEN")] = new Signature("b", P);
        foreach (var value in new[] { "GET_IOS", "GET_IOS10_3", "GET_VORNA", "LANGUAGE" }) d[(eScpFunc.scp, value)] = new Signature("", V);
        d[(eScpFunc.wit, "TIME")] = new Signature("n", W);
        d[(eScpFunc.wit, "MOV_CHARA")] = new Signature("w", W);
        d[(eScpFunc.wit, "TAP")] = new Signature("", W);
        d[(eScpFunc.msg, "SET")] = new Signature("m", W);
        d[(eScpFunc.msg, "CLOSE")] = new Signature("", W);
        d[(eScpFunc.bup, "FACE")] = new Signature("n", P);
        d[(eScpFunc.bup, "MOVE_IN")] = new Signature("pn", W);
        d[(eScpFunc.bup, "MOVE_OUT")] = new Signature("", W);
        d[(eScpFunc.bup, "IN")] = new Signature("pn", P);
        d[(eScpFunc.bup, "OUT")] = new Signature("", P);
        d[(eScpFunc.bup, "ACTIVE")] = new Signature("b", P);
        d[(eScpFunc.sel, "SET")] = new Signature("m+", W);
        d[(eScpFunc.sel, "GET")] = new Signature("", V);
        // a character is named by its NPC point, the key it was loaded under, or "Player"
        d[(eScpFunc.chara, "LOAD")] = new Signature("chw", P);
        d[(eScpFunc.chara, "ADD")] = new Signature("a", P);
        d[(eScpFunc.chara, "SET_ORDER")] = new Signature("ab", P);
        d[(eScpFunc.chara, "GET_PARTY")] = new Signature("a", V);
        d[(eScpFunc.chara, "SET")] = new Signature("wdddo", P);
        d[(eScpFunc.chara, "MOV")] = new Signature("wddd", P);
        d[(eScpFunc.chara, "MOV_ADD")] = new Signature("wddd", P);
        d[(eScpFunc.chara, "DIRECT")] = new Signature("wo", P);
        d[(eScpFunc.chara, "DIRECT_CHARA")] = new Signature("ww", P);
        d[(eScpFunc.chara, "ANIMATION")] = new Signature("wwb", P);
        d[(eScpFunc.chara, "SPEED")] = new Signature("wd", P);
        foreach (var onOff in new[] { "VIEW", "HIDE", "DIRECT_FREEZE" }) d[(eScpFunc.chara, onOff)] = new Signature("wb", P);
        // the map change waits for the new field; a battle ends the script
        d[(eScpFunc.map, "SET")] = new Signature("q", W);
        d[(eScpFunc.map, "NPC_VIEW")] = new Signature("wb", P);
        d[(eScpFunc.map, "OBJECT_VIEW")] = new Signature("wb", P);
        d[(eScpFunc.map, "OBJECT_ANIM")] = new Signature("ww", P);
        d[(eScpFunc.map, "BATTLE")] = new Signature("uvw", E);
        foreach (var fade in new[] { "FADE_IN", "FADE_OUT", "EVENT_FADE_IN", "EVENT_FADE_OUT" }) d[(eScpFunc.dsp, fade)] = new Signature("nnnn", W);
        d[(eScpFunc.dsp, "SET_TARGET")] = new Signature("w", P);
        d[(eScpFunc.dsp, "SET_TARGET_POS")] = new Signature("ddd", P);
        d[(eScpFunc.dsp, "MOVE_TARGET")] = new Signature("wd", W);
        d[(eScpFunc.dsp, "MOVE_TARGET_POS")] = new Signature("dddd", W);
        d[(eScpFunc.img, "LOAD")] = new Signature("x", P);
        d[(eScpFunc.img, "VIEW")] = new Signature("xndd", P);
        d[(eScpFunc.img, "HIDE")] = new Signature("n", P);
        d[(eScpFunc.eft, "SET")] = new Signature("wyw", P);
        d[(eScpFunc.eft, "STOP")] = new Signature("w", P);
        d[(eScpFunc.snd, "BGM")] = new Signature("g", P);
        d[(eScpFunc.snd, "BGM_FADE")] = new Signature("gdn", P);
        d[(eScpFunc.snd, "BGM_STOP")] = new Signature("d", P);
        d[(eScpFunc.snd, "MAP_BGM_PLAY")] = new Signature("n", P);
        d[(eScpFunc.snd, "SE")] = new Signature("sn", P);
        d[(eScpFunc.snd, "SE_ALL_STOP")] = new Signature("d", P);
        d[(eScpFunc.snd, "VIBRATION")] = new Signature("n", P);
        return d.Select(e => (e.Key, e.Value)).ToList();
    }
}
