/// <summary>The "itm" family: gives, takes and reads money, items, equipment, food, tools, dishes and recipes.</summary>
public class ScpFuncItm : ScpFuncBase
{
    public const string NoneDefineMessage = "None define chara type::";

    public ScpFuncItm(ScpController controller) : base(controller) { }

    /// <summary>
    /// ADD and SUB change the holdings, end the line and return 0. GET with a known kind returns
    /// its value without ending the line, because the rest of the line belongs to the condition or
    /// assignment that asked.
    /// </summary>
    public override int func(ScpCopyData data, int line)
    {
        var l = data.line[line];
        var sub = SubCommand(l);
        if (sub is not ("ADD" or "SUB" or "GET"))
        {
            return Unknown(l, NoneDefineMessage, sub);
        }
        if (l.listPos >= l.list.Count)
        {
            // nothing to read: the line would run on with no tokens left
            Log.Error("itm " + sub + " has no kind");
            End(l);
            return 0;
        }
        var kind = Read(l);
        if (sub == "GET")
        {
            // Money has no name, so it is answered before the name is read; reading one here would
            // swallow a token that belongs to the rest of the line.
            if (kind == "MONY") return GlobalParam.mony;
            var getName = Read(l);
            switch (kind)
            {
                // The pattern variable keeps the label so that the lookup, which may log, runs
                // once. An unknown name gives 0 without asking for its info. EQUIP, FOOD and COOK
                // work the same way and give the number held.
                case "ITEM": return Item(getName) is var i && i != ItemLabel.NONE ? MItem.GetInfo(i).have : 0;
                case "EQUIP": return Equip(getName) is var e && e != EquipLabel.NONE ? MItem.GetInfo(e).have : 0;
                case "FOOD": return Food(getName) is var f && f != FoodLabel.NONE ? MItem.GetInfo(f).have : 0;
                // Tools and recipes answer 1 or 0, not a count: a tool by its info, a recipe by
                // its OPEN mark in the book.
                case "TOOL": return Tool(getName) is var t && t != ToolLabel.NONE && MItem.GetInfo(t) ? 1 : 0;
                case "COOK": return Recipe(getName) is var c && c != RecipeLabel.NONE ? MItem.GetInfo(c).have : 0;
                case "RECIPE": return Recipe(getName) is var r && r != RecipeLabel.NONE && MBook.Get(r, eBookRecipe.OPEN) ? 1 : 0;
                default:
                    End(l);
                    return 0;
            }
        }
        if (kind == "MONY")
        {
            int amount = ReadParam(l);
            // The sum is made in long so it cannot wrap before the clamp: 2,000,000,000 +
            // 2,000,000,000 stays 4,000,000,000 and is cut to MONY_MAX. SUB of 300 from 100 gives
            // -200, which becomes 0, so a purchase beyond the purse is not refused.
            long mony = sub == "ADD" ? (long)GlobalParam.mony + amount : (long)GlobalParam.mony - amount;
            GlobalParam.mony = (int)Math.Clamp(mony, 0, GlobalDefine.MONY_MAX);
            End(l);
            return 0;
        }
        var name = Read(l);
        // The count is read for each remaining kind, although TOOL and RECIPE hand over a fixed 1
        // and HINT uses none.
        int count = ReadParam(l);
        // SUB is an ADD of the negated count, so one Add serves both. Negating int.MinValue has no
        // int result; unchecked lets it wrap to itself and not throw.
        int signed = sub == "ADD" ? count : unchecked(-count);
        switch (kind)
        {
            case "ITEM": Add(ITEM_TYPE.ITEM, (int)Item(name), signed); break;
            case "EQUIP": Add(ITEM_TYPE.EQUIP, (int)Equip(name), signed); break;
            case "FOOD": Add(ITEM_TYPE.FOOD, (int)Food(name), signed); break;
            case "COOK": Add(ITEM_TYPE.COOK, (int)Recipe(name), signed); break;
            // The guards limit TOOL, RECIPE and HINT to ADD. SUB on them matches no case, so the
            // name is not looked up and the line ends with nothing changed.
            case "TOOL" when sub == "ADD": Add(ITEM_TYPE.TOOL, (int)Tool(name), 1); break;
            case "RECIPE" when sub == "ADD": Add(ITEM_TYPE.RECIPE, (int)Recipe(name), 1); break;
            case "HINT" when sub == "ADD":
                var recipe = Recipe(name);
                // A hint is a mark in the recipe book and not an item, so it bypasses Add and
                // needs its own test for NONE.
                if (recipe != RecipeLabel.NONE) MBook.Set(recipe, eBookRecipe.HINT);
                break;
        }
        End(l);
        return 0;
    }

    /// <summary>
    /// Id 0 is what Lookup returns, and has already logged, for an unknown name; dropping it here
    /// keeps it out of the inventory.
    /// </summary>
    private static void Add(ITEM_TYPE type, int id, int num)
    {
        if (id != 0) MItem.AddItem(type, id, num);
    }

    /// <summary>
    /// Turns a script name into an enum label. The zero label counts as unknown and is logged, for
    /// example as "Item_DB[x] is Unknown", but it is still returned, so callers have to test for
    /// it. Convert is used because a generic enum cannot be cast straight to int.
    /// </summary>
    private static T Lookup<T>(string name, string table) where T : struct, Enum
    {
        var label = ScpTokens.Label<T>(name);
        if (Convert.ToInt32(label) == 0) Log.Error(table + "_DB[" + name + "] is Unknown");
        return label;
    }

    private static ItemLabel Item(string name) => Lookup<ItemLabel>(name, "Item");
    private static EquipLabel Equip(string name) => Lookup<EquipLabel>(name, "Equip");
    private static FoodLabel Food(string name) => Lookup<FoodLabel>(name, "Food");
    private static ToolLabel Tool(string name) => Lookup<ToolLabel>(name, "Tool");
    private static RecipeLabel Recipe(string name) => Lookup<RecipeLabel>(name, "Recipe");
}
