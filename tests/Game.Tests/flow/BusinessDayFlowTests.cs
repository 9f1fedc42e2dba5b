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
}
