/*
 * Plays the change from one day to the next, from the closed business day until the player can
 * walk again. The base class fixes the random draws, brings the field into the state the panel
 * starts from, steps the panel to its end and checks that control is back. Tests call
 * CloseTheBusinessDay first, step the host to watch the panel's phases 1 to 4, then call
 * RunTheDayChange. One test turns the year on a day with a script; the other takes an ordinary day
 * without one and measures the phases.
 */
using Tavern.Game.Tests.field;

namespace Tavern.Game.Tests.script.daychange;

/// <summary>
/// The day change over the village, started as the business day's closing screen leaves it: the player frozen, the
/// screen faded out, the music stopped, the panel's start flag set.
/// </summary>
public abstract class DayChangeFlowTestBase : FieldFlowTestBase
{
    // every draw 81: Voze's category 1 + 81 % 18 = 10, rate 150 + 50 × (81 % 4) = 200; a level-2 plot
    // yields 2 + 81 % 4 = 3 foods, each r = 81 of 100: past FOOD_01's 80, inside FOOD_03's 20
    protected const int Draw = 81;

    protected DayChangeFlowTestBase()
    {
        var random = RandomTableManager.I!;
        // All 16 entries are the same, so the tests need not know how many draws are made or in
        // which order.
        random.randomTable = new RandomTable { ParamTable = Enumerable.Repeat(Draw, 16).ToArray() };
        random.Initialize(0);
    }

    protected static DayChange_Controller Panel => DayChange_Controller.I!;

    /// <summary>
    /// Names the animation state each day's mark is in, in the order of dayAnimator. First throws
    /// if a mark is in none of the four states.
    /// </summary>
    protected static string[] Marks() => Panel.dayAnimator.Select(a =>
        new[] { "big", "mini", "to_big", "to_mini" }.First(n => a!.GetCurrentAnimatorStateInfo(0).IsName(n))).ToArray();

    protected static SoundManager Sound => SoundManager.I!;

    protected static bool JingleSounding => Sound.mSEManager!.GetPlay((int)SELabel.JIN_007, Sound.mSEManager.PlayList).IsAlive();

    /// <summary>
    /// Leaves the screen dark and silent with the panel about to start. The silence matters later,
    /// when the tests tell the jingle and the map's music apart.
    /// </summary>
    protected void CloseTheBusinessDay()
    {
        Player.SetFreezeFlag(true);
        GlobalParam.escapeCallback = null;
        MFunc.SetUIEnable(false);
        Sound.StopBGM(0f);
        Scenes.StartFadeOut();
        // isFade tells that a fade is in progress, so this waits for the fade-out to finish, not
        // for the picture to return.
        Host.RunUntil(() => !Scenes.isFade, 120);
        Host.Step();
        Assert.False(Sound.IsPlayBGM());
        // Set last and with no step after it, so the caller's next Host.Step is the first one with
        // the flag up.
        DayChange_Controller.init = true;
    }

    /// <summary>Steps until the daily routine has run, tapping through the day's script; true when a script ran.</summary>
    protected bool RunTheDayChange()
    {
        // The wait for phase 4 below must come before the loop: isDayChangeRunning could still be
        // false earlier, and the loop would end at once.
        bool scriptRan = false;
        // the routine starts with the last phase
        Host.RunUntil(() => Panel.m_Phase == 4, 240);
        for (int frames = 0; Panel.isDayChangeRunning; frames++)
        {
            // Counts turns of the loop, not frames: a turn with a script running steps six frames,
            // one without steps a single frame.
            if (frames > 1200) throw new TestHostException("the day change never ended" + Host.StateSuffix());
            if (ScpController.I!.isEnable())
            {
                scriptRan = true;
                // the player stays held across the script
                Assert.True(Player.m_FreezeFlag);
                Host.Tap(new Vector2(640f, 360f));
                Host.Step(6);
            }
            else Host.Step();
        }
        return scriptRan;
    }

    protected void AssertThePlayerWalksAgain()
    {
        m_Road.WaitWalking();
        AssertWalkingWithTheMenuOnBack();
        Assert.Equal(0f, Panel.hideObject!.alpha);
        // Checked beside the alpha because a fully transparent panel can still catch taps.
        Assert.False(Panel.hideObject.blocksRaycasts);
        var before = Position;
        // Asks for 2 units to the left and accepts anything over 1.5, so stopping a little short
        // passes but a player still held does not.
        Walk(before.x - 2f, before.z);
        Assert.True(Position.x < before.x - 1.5f, $"walked from {before} to {Position}");
    }
}

public sealed class DayChangeWithTheDaysScriptFlowTests : DayChangeFlowTestBase
{
    /// <summary>
    /// The start, day 3 of week 5 in season 3, is the last day of the year, so one change carries
    /// through all three parts: (3, 5, 3) becomes (0, 1, 0).
    /// </summary>
    [Fact]
    public void The_year_turns_the_shops_and_the_farm_fill_the_flags_move_and_the_days_script_plays()
    {
        (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season) = (3, 5, 3);
        // These flags and the bonus below start at values other than the expected ones, so a step
        // that is left out shows.
        GlobalParam.worldmapSkipFlag = true;
        GlobalParam.dungeonFlag = true;
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_03;
        GlobalParam.vozeBonusParam = 300;
        // NPC_02 sells FOOD_01 (max 20, spring + 5) and FOOD_09 (max 30, + 6)
        var keeper = new ShopInfo { label = NpcLabel.NPC_02 };
        // Starts near its maximum to show the cap, while FOOD_09 starts far enough below to show
        // the plain sum. The amounts added are those of spring, the season being entered.
        keeper.foodList.Add(new FoodInfo(FoodLabel.FOOD_01) { have = 17 });
        keeper.foodList.Add(new FoodInfo(FoodLabel.FOOD_09) { have = 4 });
        GlobalParam.shopInfoList.Add(keeper);
        (GlobalParam.farmLv[0], GlobalParam.farmSeed[0], GlobalParam.farmTime[0]) = (2, FarmTableLabel.FARM_TABLE_SEED_01, 1);
        (GlobalParam.farmLv[1], GlobalParam.farmSeed[1], GlobalParam.farmTime[1]) = (1, FarmTableLabel.FARM_TABLE_SEED_01, 3);
        // Taken before the change, since a harvest adds to the stock. Plot 0 has one day left and
        // is harvested; plot 1 only goes from 3 to 2.
        int food01 = GlobalParam.farmFoodList[(int)FoodLabel.FOOD_01].have;
        int food03 = GlobalParam.farmFoodList[(int)FoodLabel.FOOD_03].have;
        // the day's script waits for the first day change: DayCount 0 → 1
        MFunc.SetFlagParam(FlagLabel.DayCount, 0);
        MFunc.SetFlagParam(FlagLabel.Flag_230, 3);
        // Starts at 9 so that the expected 2 shows the old value has no part in the result.
        MFunc.SetFlagParam(FlagLabel.Flag_039, 9);
        MFunc.SetFlagParam(FlagLabel.Dantepos, 3);
        MFunc.SetFlagParam(FlagLabel.Peddler_Active, 1);
        MFunc.SetFlagParam(FlagLabel.Peddler_Count, 2);

        CloseTheBusinessDay();
        Host.Step();
        // the panel opens on the old day
        Assert.Equal(1f, Panel.hideObject!.alpha);
        Assert.Equal("Winter", Panel.monthText!.text);
        Assert.Equal("5", Panel.week1Text!.text);
        Assert.Equal("Earthday", Panel.dayText!.text);
        Host.Step();
        Assert.Equal(new[] { "mini", "mini", "mini", "big" }, Marks());
        Host.RunUntil(() => Panel.m_Phase == 2, 240);
        Host.Step();
        // Day 3 shrinks and day 0 grows: the marks wrap round with the week.
        Assert.Equal(new[] { "to_big", "mini", "mini", "to_mini" }, Marks());
        // the marks moved, the texts still the old day's for half a second
        Assert.Equal((0, 1, 0), (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season));
        Assert.Equal("Winter", Panel.monthText.text);
        Host.RunUntil(() => Panel.m_Phase == 3, 60);
        Assert.Equal(("Spring", "1", "Fireday"), (Panel.monthText.text, Panel.week1Text.text, Panel.dayText.text));

        Assert.True(RunTheDayChange());

        Assert.False(GlobalParam.worldmapSkipFlag);
        Assert.False(GlobalParam.dungeonFlag);
        // The week has changed, so the bonus is drawn anew; within a week it stays, as the other
        // test shows.
        Assert.Equal(RecipeCategoryLabel.RECIPE_CATEGORY_10, GlobalParam.vozeBonus);
        Assert.Equal(200, GlobalParam.vozeBonusParam);
        Assert.Equal(20, keeper.foodList[0].have);   // 17 + 5 capped at 20
        Assert.Equal(10, keeper.foodList[1].have);   // 4 + 6
        Assert.Equal(food01, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_01].have);
        Assert.Equal(food03 + 3, GlobalParam.farmFoodList[(int)FoodLabel.FOOD_03].have);
        Assert.Equal((FarmTableLabel.NONE, FarmTableLabel.FARM_TABLE_SEED_01), (GlobalParam.farmSeed[0], GlobalParam.farmSeed[1]));
        Assert.Equal(2, GlobalParam.farmTime[1]);
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.DayCount));
        Assert.Equal(4, MFunc.GetFlagParam(FlagLabel.Flag_230));   // 1 − 0 + 3
        Assert.Equal(2, MFunc.GetFlagParam(FlagLabel.Flag_039));   // 1 − 0 + 1
        Assert.Equal(1, MFunc.GetFlagParam(FlagLabel.Dantepos));
        Assert.Equal((2, 3), (MFunc.GetFlagParam(FlagLabel.Peddler_Active), MFunc.GetFlagParam(FlagLabel.Peddler_Count)));
        // the script chose the music: the map's own
        Assert.Equal((int)BGMLabel.BGM_VILLAGE, Sound.GetPlayBGMID());
        AssertThePlayerWalksAgain();
    }
}

/// <summary>
/// Goes from day 1 to day 2 of the same week, with DayCount 6 becoming 7, a day no script waits
/// for.
/// </summary>
public sealed class DayChangeWithoutAScriptFlowTests : DayChangeFlowTestBase
{
    [Fact]
    public void A_day_without_a_script_plays_the_jingle_and_then_the_maps_music_and_keeps_the_weeks_bonus()
    {
        (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season) = (1, 2, 1);
        GlobalParam.vozeBonus = RecipeCategoryLabel.RECIPE_CATEGORY_03;
        GlobalParam.vozeBonusParam = 300;
        MFunc.SetFlagParam(FlagLabel.DayCount, 6);

        CloseTheBusinessDay();
        Host.Step();
        Assert.Equal(1, Panel.m_Phase);
        // the second on the old day counts only once the fade-in has ended, then half a second each
        Host.RunUntil(() => !Scenes.isFade, 120);
        Assert.Equal(1, Panel.m_Phase);
        // RunUntil gives the steps it took: about 60 for the second and 30 for each half second,
        // with one step of leeway either way.
        Assert.InRange(Host.RunUntil(() => Panel.m_Phase == 2, 120), 59, 61);
        Assert.InRange(Host.RunUntil(() => Panel.m_Phase == 3, 120), 29, 31);
        Assert.InRange(Host.RunUntil(() => Panel.m_Phase == 4, 120), 29, 31);
        // The jingle has to be caught here, as RunTheDayChange steps on to the routine's end
        // without looking at the sound.
        Host.RunUntil(() => JingleSounding, 600);
        Assert.False(Sound.IsPlayBGM());
        Assert.False(RunTheDayChange());
        // The map's music may start only after the routine is over, so it gets a wait of its own;
        // by then the jingle must have stopped.
        Host.RunUntil(() => Sound.GetPlayBGMID() == (int)BGMLabel.BGM_VILLAGE, 600);
        Assert.False(JingleSounding);

        Assert.Equal((2, 2, 1), (GlobalParam.CalendarDay, GlobalParam.CalendarWeek, GlobalParam.season));
        Assert.Equal((RecipeCategoryLabel.RECIPE_CATEGORY_03, 300), (GlobalParam.vozeBonus, GlobalParam.vozeBonusParam));
        Assert.Equal(7, MFunc.GetFlagParam(FlagLabel.DayCount));
        AssertThePlayerWalksAgain();
    }
}
