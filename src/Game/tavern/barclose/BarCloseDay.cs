/// <summary>
/// The rules of one business day, apart from its screen: the guests and their orders drawn in one go, the
/// count-up of the orders into the money, the crediting of rank money, trophies and the jewel, and the
/// closing of the register. The screen holds one and calls these in its phases.
/// </summary>
public class BarCloseDay
{
    public const float STEP_WAIT = 0.25f;
    public const int JEWEL_DAY_NUM = 3;
    private const int NO_ORDER_SHARE = 50;
    private const int MIN_WEIGHT = 25;
    private const int BUY_NUM_MAX = 255;
    private const int BUY_NUM_FALL = 5;

    public int m_ListMax;
    public int m_BuyRandMax;
    public int m_BuyMony;
    public int m_SelectPos;
    public int m_GuestNum;
    public int[] m_BuyNum = new int[GlobalParam.REGISTER_NUM];

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static RegisterInfo[] Register => GlobalParam.registerList;

    /// <summary>Every slot that is not sold out gets its weight; the guests' share of no order is added when any can be ordered.</summary>
    public void SetBuyRand()
    {
        m_BuyRandMax = 0;
        for (int i = 0; i < m_ListMax; i++)
        {
            var slot = Register[i];
            slot.buyRandParam = -1;
            if (slot.label == RecipeLabel.NONE || slot.registNum == slot.orderNum) continue;
            var info = MItem.GetInfo(slot.label);
            int weight = MRecipe.GetPopularity(info) + MRecipe.GetBuyParam(info);
            if (weight <= MIN_WEIGHT - 1) weight = MIN_WEIGHT;
            slot.buyRandParam = weight;
            m_BuyRandMax += weight;
        }
        if (m_BuyRandMax != 0) m_BuyRandMax += (int)GlobalParam.barRank * NO_ORDER_SHARE;
    }

    /// <summary>The guests the facilities draw in: the tool of category 11 raises it.</summary>
    public static int GetToolBonus() => MFunc.GetToolLabel(ToolCategoryLabel.TOOL_CATEGORY_11) switch
    {
        ToolLabel.TOOL_33 => 6,
        ToolLabel.TOOL_32 => 4,
        ToolLabel.TOOL_31 => 2,
        _ => 0,
    };

    /// <summary>The most guests the day can have, plus one: combos, dishes in combos, rank and facilities.</summary>
    public static int GetGuestBase()
    {
        int combo = MRecipe.GetComboNum();
        int comboDish = 0;
        foreach (var slot in Register)
            if (slot.label != RecipeLabel.NONE && slot.registNum > 0 && MRecipe.IsComboRecipe(slot.label)) comboDish++;
        int rank = (int)GlobalParam.barRank;
        return combo + comboDish * ((rank + 2) / 3) + rank * (rank + GetToolBonus()) + 10;
    }

    /// <summary>
    /// Draws the guests and every guest's order, in this order, from the random table. The sales counters move
    /// while drawing, so each order weighs on the next, and are put back afterwards: the count-up raises them again.
    /// </summary>
    public void Start()
    {
        m_SelectPos = 0;
        m_ListMax = Register.Length;
        foreach (var slot in Register)
        {
            slot.orderNum = 0;
            slot.orderCountUpNum = 0;
        }
        m_BuyNum = new int[m_ListMax];
        SetBuyRand();
        foreach (var slot in Register)
            if (slot.label != RecipeLabel.NONE) MItem.GetInfo(slot.label).saveBuyNum = MItem.GetInfo(slot.label).buyNum;

        int b = GetGuestBase();
        var random = RandomTableManager.I!;
        m_GuestNum = random.GetRange(b * 75 / 100, b);
        for (int g = 0; g < m_GuestNum; g++)
        {
            if (m_BuyRandMax == 0) continue;
            int e = GetBuySlot(random.GetRange(0, m_BuyRandMax - 1));
            if (e < 0) continue;
            var slot = Register[e];
            m_BuyNum[e]++;
            slot.orderNum = Math.Min(slot.orderNum + 1, slot.registNum);
            AddBuyNum(slot.label);
            SetBuyRand();
        }

        foreach (var slot in Register)
        {
            if (slot.label != RecipeLabel.NONE) MItem.GetInfo(slot.label).buyNum = MItem.GetInfo(slot.label).saveBuyNum;
            slot.orderNum = 0;
        }
        m_BuyMony = 0;
    }

    /// <summary>The slot a draw falls on, walking the weights of the slots that can be ordered; -1 for the no-order share.</summary>
    public int GetBuySlot(int x)
    {
        for (int i = 0; i < m_ListMax; i++)
        {
            int weight = Register[i].buyRandParam;
            if (weight == -1) continue;
            if (x < weight) return i;
            x -= weight;
        }
        return -1;
    }

    private static void AddBuyNum(RecipeLabel label)
    {
        var info = MItem.GetInfo(label);
        info.buyNum = Math.Min(info.buyNum + 1, BUY_NUM_MAX);
    }

    public bool IsCountEnd => m_SelectPos >= m_ListMax;

    /// <summary>Counts the next order into the day's sales and the money; false when none was left.</summary>
    public bool CountOne()
    {
        while (m_SelectPos < m_ListMax && m_BuyNum[m_SelectPos] <= 0) m_SelectPos++;
        if (m_SelectPos >= m_ListMax) return false;
        var slot = Register[m_SelectPos];
        slot.orderNum = Math.Min(slot.orderNum + 1, slot.registNum);
        slot.orderCountUpNum++;
        AddBuyNum(slot.label);
        int price = MRecipe.GetSellPrice(MItem.GetInfo(slot.label));
        m_BuyMony += price;
        GlobalParam.mony = (int)Math.Clamp((long)GlobalParam.mony + price, 0, GlobalDefine.MONY_MAX);
        m_BuyNum[m_SelectPos]--;
        return true;
    }

    /// <summary>The skip: every order still to count, at once.</summary>
    public void CountAll()
    {
        while (CountOne()) { }
    }

    /// <summary>The day's sales go to the rank money once the tavern counts it, and each dish sold to its categories' trophies.</summary>
    public void Credit()
    {
        if (MFunc.GetFlagParam(FlagLabel.Flag_013) > 0)
            GlobalParam.rankMony = (int)Math.Clamp((long)GlobalParam.rankMony + m_BuyMony, 0, GlobalDefine.RANK_MONY_MAX);
        for (int i = 0; i < m_ListMax; i++)
        {
            var slot = Register[i];
            if (slot.label == RecipeLabel.NONE || slot.registNum == 0 || slot.orderNum == 0) continue;
            var row = Excel.GetData(slot.label);
            if (row is null) continue;
            foreach (var category in row.RecipeCategory)
            {
                int c = (int)category;
                if (c >= 1 && c <= 19)
                    MTrophy.AddParam(TrophyTableLabel.TROPHY_TABLE_BAR_06 + (c - 1), slot.orderNum);
            }
        }
    }

    /// <summary>
    /// Every fourth business day with sales, counted in the device-wide record across slots and new games,
    /// earns a jewel. True when one was granted. A day with sales saves the device-wide record.
    /// </summary>
    public bool JewelCheck()
    {
        if (m_BuyMony <= 0) return false;
        var record = GlobalParam.saveSystem;
        record.jewelBarOpenCount++;
        bool granted = false;
        if (record.jewelBarOpenCount > JEWEL_DAY_NUM)
        {
            record.jewelBarOpenCount = 0;
            if (Vorna_Billing.IsActive(true))
            {
                Vorna_Billing.I!.AppendPoint(1);
                GlobalParam.jewel = Vorna_Billing.I.GetPoint();
                granted = true;
            }
            else Log.Error("BarCloseDay: no jewel wallet, the business day's jewel is not granted");
        }
        MSaveLoad.SystemSave();
        return granted;
    }

    /// <summary>The best day's sales, raised only when beaten.</summary>
    public void BestDay()
    {
        if (m_BuyMony > GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_BAR_02])
            MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_BAR_02, m_BuyMony);
    }

    /// <summary>
    /// After the goals panel: keeps the rank in its flag and raises it when the day just closed was the week's
    /// last and every goal is met. True when the rank rose.
    /// </summary>
    public static bool RankUp()
    {
        MFunc.SetFlagParam(FlagLabel.BarRank, (int)GlobalParam.barRank);
        if ((int)GlobalParam.barRank > 9 || GlobalParam.CalendarDay != 3 || !MBarRank.LankUpCheck()) return false;
        MBarRank.LankAdd();
        return true;
    }

    /// <summary>The sold dishes leave the register; a slot sold out is empty again.</summary>
    public void TakeOffSold()
    {
        foreach (var slot in Register)
        {
            slot.registNum -= slot.orderNum;
            if (slot.registNum < 1)
            {
                slot.label = RecipeLabel.NONE;
                slot.registNum = 0;
            }
        }
    }

    /// <summary>The party rests after the day: states and food effects gone, HP and MP full.</summary>
    public static void RefreshParty()
    {
        foreach (var chara in GlobalParam.playerInfo)
        {
            if (!chara.saveParam.partyFlag) continue;
            chara.stateList = new float[CharacterInfo.STATE_NUM];
            chara.saveParam.eatAbility = EatAbilityLabel.NONE;
            chara.saveParam.eatPar = 0;
            chara.saveParam.hpNow = MCharaParam.GetParam(chara, CharaParamType.HpMax);
            chara.saveParam.mpNow = MCharaParam.GetParam(chara, CharaParamType.MpMax);
        }
    }

    /// <summary>A dish the guests could not find on the register this evening is wanted less.</summary>
    public static void FallBuyNum()
    {
        foreach (var info in GlobalParam.recipeList)
        {
            if (info.buyNum <= 0 || OnRegister(info.label)) continue;
            info.buyNum = Math.Max(info.buyNum - BUY_NUM_FALL, 0);
        }
    }

    private static bool OnRegister(RecipeLabel label)
    {
        foreach (var slot in Register)
            if (slot.registNum > 0 && slot.label == label) return true;
        return false;
    }
}
