/// <summary>
/// One in-game day on the real scenes: from the register point's answer the register opens, fills itself from the
/// stock, the tavern opens with its autosave and scripts, the business day counts its orders and closes, and the
/// day change gives the field back.
/// </summary>
public class BusinessDayFlowTests : FlowTestBase
{
    [Fact]
    public void FromTheRegistersEndCodeTheDayRunsToTheDayChange()
    {
        using var road = RoadFrom(MainRoadStage.Register);
        var player = road.player;
        var regi = BarRegiList_Controller.I!;
        road.run.RunUntil(() => regi.GetView(), 30);
        Assert.False(BarRegiList_Controller.init);
        Assert.Equal(regi.OnCancel, GlobalParam.escapeCallback);
        Assert.True(player.m_FreezeFlag);
        // the opening left three dishes in the stock and nothing on the register
        Assert.Equal(0, MBarRegi.GetUseNum());
        int stock = GlobalParam.recipeList.Sum(r => r.have);
        Assert.Equal(75, stock);
        // as a script would: the tavern counts its rank money from now on
        MFunc.SetFlagParam(FlagLabel.Flag_013, 1);
        int rankMony = GlobalParam.rankMony;
        // the party comes in worn out, and a stew that will not be on the register was wanted before
        var party = GlobalParam.playerInfo.Where(c => c.saveParam.partyFlag).ToList();
        Assert.NotEmpty(party);
        foreach (var c in party)
        {
            c.saveParam.hpNow = 1;
            c.saveParam.mpNow = 0;
            c.stateList[(int)StateType.POIZ] = 40f;
            c.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_003;
            c.saveParam.eatPar = 5;
        }
        var stew = MItem.GetInfo(RecipeLabel.RECIPE_004);
        Assert.Equal(0, stew.have);
        stew.buyNum = 12;
        var wanted = GlobalParam.recipeList.ToDictionary(r => r.label, r => r.buyNum);

        road.To(MainRoadStage.BusinessDay);
        // the automatic fill put all three on the register; the slot was autosaved before the opening
        Assert.Equal(3, MBarRegi.GetUseNum());
        Assert.Equal(0, GlobalParam.recipeList.Sum(r => r.have));
        Assert.Equal(75, GlobalParam.registerList.Sum(s => s.registNum));
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.Flag_005));
        var day = BarClose_Controller.I!;
        // soup and juice make a combo worth 2, with two dishes in it: b = 2 + 2 × 1 + 1 × 1 + 10 = 15
        Assert.Equal(15, BarCloseDay.GetGuestBase());
        Assert.InRange(day.m_GuestNum, 11, 14);
        int orders = day.m_Day.m_BuyNum.Sum();
        int mony = GlobalParam.mony;

        road.To(MainRoadStage.DayChange);
        Assert.False(day.GetView());
        Assert.Equal(orders, GlobalParam.registerList.Sum(s => s.orderCountUpNum));
        Assert.Equal(75 - orders, GlobalParam.registerList.Sum(s => s.registNum));
        Assert.True(day.m_BuyMony > 0);
        Assert.Equal(mony + day.m_BuyMony, GlobalParam.mony);
        Assert.Equal(rankMony + day.m_BuyMony, GlobalParam.rankMony);
        // the evening rests the party
        foreach (var c in party)
        {
            Assert.True(c.saveParam.hpNow > 1);
            Assert.Equal(MCharaParam.GetParam(c, CharaParamType.HpMax), c.saveParam.hpNow);
            Assert.Equal(MCharaParam.GetParam(c, CharaParamType.MpMax), c.saveParam.mpNow);
            Assert.All(c.stateList, s => Assert.Equal(0f, s));
            Assert.Equal((EatAbilityLabel.NONE, 0), (c.saveParam.eatAbility, c.saveParam.eatPar));
        }
        // a dish still on the register is wanted by as many more as ordered it; one that was not there, 5 less
        Assert.Equal(7, stew.buyNum);
        foreach (var slot in GlobalParam.registerList.Where(s => s.label != RecipeLabel.NONE))
            Assert.Equal(wanted[slot.label] + slot.orderCountUpNum, MItem.GetInfo(slot.label).buyNum);
        Assert.Equal(1, GlobalParam.CalendarDay);
        Assert.False(player.m_FreezeFlag);
        Assert.Equal(player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void TheNextDaysSavedStateKeepsWhatTheDayLeftOnTheRegister()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        Assert.Equal(1, GlobalParam.CalendarDay);
        Assert.False(road.player.m_FreezeFlag);
        // the dishes that did not sell stay on the register; the sold ones have raised their counters
        Assert.InRange(GlobalParam.registerList.Sum(s => s.registNum), 1, 74);
        Assert.True(GlobalParam.recipeList.Sum(r => r.buyNum) > 0);
        Assert.True(GlobalParam.mony > 0);
    }

    private static SoundManager Sound => SoundManager.I!;

    private static bool Sounding(SELabel se) => Sound.mSEManager!.GetPlay((int)se, Sound.mSEManager.PlayList).IsAlive();

    // once the screen has faded in, the count-up takes one order every quarter second
    private static void WaitCountUp(MainRoad road, BarClose_Controller day)
        => road.run.RunUntil(() => !SceneChangeManager.I!.isFade && day.m_Phase == BarClose_Controller.PHASE_COUNT_UP, 120);

    private static string SpriteOf(Image? image) => image == null || !image.enabled || image.sprite == null ? "-" : image.sprite.name;

    // what the rows and the header bar show, row by row in the order they stand
    private static string Shown(BarClose_Controller day)
    {
        var lines = new List<string>();
        foreach (var r in day.shopList!.infiniteScroll!.itemList)
        {
            var row = r.sceneObject.GetComponent<BarCloseList_ListItem>()!;
            lines.Add(string.Join(" ", r.sceneObject.GetComponent<InfiniteScrollItemBase>()!.Number, row.nameText!.text, row.nameText.color,
                row.priceText!.text, row.numText!.text, row.orderText!.text, row.soldOutObject!.activeSelf,
                SpriteOf(row.iconImage), SpriteOf(row.arrowImage), SpriteOf(row.faceImage), SpriteOf(row.monyImage)));
        }
        var bar = TopWindow_Controller.I!;
        lines.Add(string.Join(" ", day.monyText!.text, bar.goldText!.text, bar.jewelText!.text, bar.barRankText!.text));
        return string.Join("\n", lines);
    }

    [Fact]
    public void EachCountedOrderRedrawsItsRowAsAFullRedrawWould()
    {
        using var road = RoadFrom(MainRoadStage.BusinessDay);
        var day = BarClose_Controller.I!;
        WaitCountUp(road, day);
        int orders = day.m_Day.m_BuyNum.Sum();
        for (int counted = GlobalParam.registerList.Sum(s => s.orderCountUpNum); counted < orders;)
        {
            road.run.Step(1);
            int now = GlobalParam.registerList.Sum(s => s.orderCountUpNum);
            if (now == counted) continue;
            counted = now;
            string drawn = Shown(day);
            day.shopList!.UpdateCall();
            TopWindow_Controller.I!.UpdateParam();
            Assert.Equal(Shown(day), drawn);
        }
        Assert.True(orders >= 11);
        Assert.Contains(GlobalParam.mony.ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(day));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void ATapDuringTheCountUpShowsTheDaysSalesAtOnceWithTheSaleSound()
    {
        using var road = RoadFrom(MainRoadStage.BusinessDay);
        var day = BarClose_Controller.I!;
        WaitCountUp(road, day);
        int orders = day.m_Day.m_BuyNum.Sum();
        Assert.True(orders >= 11);
        // each dish at its first quality: soup 40, salad 35, juice 30
        int expected = 0;
        for (int i = 0; i < GlobalParam.REGISTER_NUM; i++)
        {
            var slot = GlobalParam.registerList[i];
            if (slot.label == RecipeLabel.NONE) continue;
            int price = slot.label switch { RecipeLabel.RECIPE_001 => 40, RecipeLabel.RECIPE_002 => 35, _ => 30 };
            expected += price * day.m_Day.m_BuyNum[i];
        }
        Assert.True(day.m_BuyMony < expected);

        // the tap ends the mark; once it has gone the rest is counted in one step
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => day.m_Phase != BarClose_Controller.PHASE_COUNT_UP, 30);
        Assert.Equal(expected, day.m_BuyMony);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), day.monyText!.text);
        Assert.Equal(orders, GlobalParam.registerList.Sum(s => s.orderCountUpNum));
        Assert.Equal(BarClose_Controller.PHASE_CREDIT, day.m_Phase);
        Assert.True(day.m_Day.IsCountEnd);
        Assert.True(Sounding(SELabel.SE_SYSTEM_017));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void AnEmptyRegisterAsksOtherwiseStillOpensAndItsDaySellsNothingSilently()
    {
        using var road = RoadFrom(MainRoadStage.Register);
        road.run.RunUntil(() => BarRegiList_Controller.I!.GetView(), 30);
        road.host.Tap(MainRoad.ShopOpenButton);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.BAR_CLOSE_DIALOG_2), FrontDialog.I!.messageText!.text);
        // No keeps the register open, with Back on its own way out
        road.host.Tap("GameSystem/DialogCanvas/FrontDialog/Panel/Window/NoButton");
        road.run.Step(2);
        Assert.True(BarRegiList_Controller.I!.GetView());
        Assert.Equal(BarRegiList_Controller.I.OnCancel, GlobalParam.escapeCallback);

        int count = GlobalParam.saveSystem.jewelBarOpenCount;
        road.OpenTavern();
        var day = BarClose_Controller.I!;
        Assert.Equal(0, day.m_Day.m_BuyRandMax);
        WaitCountUp(road, day);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => day.m_Phase != BarClose_Controller.PHASE_COUNT_UP, 30);
        Assert.Equal(0, day.m_BuyMony);
        Assert.Equal("0", day.monyText!.text);
        Assert.False(Sounding(SELabel.SE_SYSTEM_017));
        road.run.RunUntil(() => day.m_Phase == BarClose_Controller.PHASE_WAIT_TAP, 120);
        Assert.Equal(count, GlobalParam.saveSystem.jewelBarOpenCount);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void BackOnTheRegisterGivesTheFieldBackAndSavesNothing()
    {
        using var road = RoadFrom(MainRoadStage.Register);
        var regi = BarRegiList_Controller.I!;
        road.run.RunUntil(() => regi.GetView(), 30);
        road.host.Tap(MainRoad.AutoFillButton);
        Assert.Equal(3, MBarRegi.GetUseNum());
        // the stock went onto the register whole, so no row offers a refill
        bool Refill(int row) => road.host.FindObject(MainRoad.RegisterRows + row + "/RepleButton").activeSelf;
        Assert.False(Refill(0) || Refill(1) || Refill(2));
        // five more of the first slot's dish in the stock: its row offers them, and a tap puts them on
        var first = GlobalParam.registerList[0];
        int placed = first.registNum;
        MItem.GetInfo(first.label).have = 5;
        regi.UpdateList();
        Assert.True(Refill(0));
        Assert.False(Refill(1) || Refill(2));
        road.host.Tap(MainRoad.RegisterRows + "0/RepleButton");
        Assert.Equal((placed + 5, 0), (first.registNum, MItem.GetInfo(first.label).have));
        Assert.False(Refill(0));
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(regi.GetView());
        Assert.False(road.player.m_FreezeFlag);
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        // the slots keep what was placed; the register saves nothing on the way out
        Assert.Equal(3, MBarRegi.GetUseNum());
        road.host.AssertNoErrors();
    }

    private (int guests, int[] orders) DayFrom(string appData)
    {
        using var road = MainRoad.From(MainRoadStage.BusinessDay, m_Server, appData);
        var day = BarClose_Controller.I!;
        return (day.m_GuestNum, (int[])day.m_Day.m_BuyNum.Clone());
    }

    [Fact]
    public void TheSameSavedStateGivesTheSameDayGuestByGuest()
    {
        string second = Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(second);
        try
        {
            var first = DayFrom(m_AppData);
            var again = DayFrom(second);
            Assert.Equal(first.guests, again.guests);
            Assert.Equal(first.orders, again.orders);
            // a guest orders one dish at most
            Assert.InRange(first.orders.Sum(), 1, first.guests);
        }
        finally
        {
            try { Directory.Delete(second, true); }
            catch (IOException) { }
        }
    }
}
