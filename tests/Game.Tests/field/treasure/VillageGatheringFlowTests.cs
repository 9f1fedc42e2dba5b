using Tavern.Content;

namespace Tavern.Game.Tests.field.treasure;

/// <summary>What the village's points hand out on the sample content, walked by the stick from the tavern's door.</summary>
public abstract class VillageGatheringFlowBase : FieldFlowTestBase
{
    protected const string Popup = MainRoad.FieldInterface + "/" + ItemGetObjects.PopupName + "/Panel";
    protected const string TapPlate = "GameSystem/DialogCanvas/FullTapPlate";
    protected const string OverDialog = "GameSystem/DialogCanvas/" + ItemGetObjects.OverDialogName + "/Panel";

    protected static ExcelDBController Excel => GameSystem.I!.excel;
    protected static ref int Rod => ref GlobalParam.itemList[(int)ItemLabel.ITEM_66].have;
    protected static ref int Bait => ref GlobalParam.itemList[(int)ItemLabel.ITEM_11].have;
    protected bool PopupShown => Host.FindObject(Popup).activeInHierarchy;

    protected T Point<T>(string name) where T : MapEventBase
        => MapController.I!.m_MapEventBaseList.OfType<T>().Single(p => p.name == name);

    /// <summary>OK at the chest the player stands in, then the popup's tap.</summary>
    protected void OpenChest(string name)
    {
        Assert.Equal(name, GlobalParam.activeEvent.Last().name);
        Host.Tap(MainRoad.OkButton);
        Host.RunUntil(() => PopupShown, 120);
    }

    protected void TapPopup()
    {
        Host.Tap(TapPlate);
        Host.Step(3);
    }

    /// <summary>Into the tavern by its door and out again: the village comes up anew and sets its points up.</summary>
    protected void ThroughTheTavern()
    {
        Walk(23.5f, 11f);
        Walk(23.5f, 7f);
        Assert.Equal("POINT_VILLAGE_01_01", GlobalParam.activeEvent.Last().name);
        Host.Tap(MainRoad.OkButton);
        WaitForMap(FieldScenes.TavernEarly);
        // the room's door in its north wall
        Walk(8f, 9.5f);
        Assert.Equal("POINT_VILLAGE_12_01", GlobalParam.activeEvent.Last().name);
        Host.Tap(MainRoad.OkButton);
        WaitForMap(FieldScenes.Village01);
    }
}

public sealed class VillageFishingFlowTests : VillageGatheringFlowBase
{
    public VillageFishingFlowTests()
    {
        GlobalParam.barRank = BarRankLabel.RANK_01;
    }

    [Fact]
    public void The_rod_and_the_bait_from_the_village_chests_open_the_pond_and_a_cast_lands_a_catch()
    {
        var pond = Point<MapFishingPoint>("FISH_GRASSLAND_01_01");
        Assert.False(pond.sceneObject.activeSelf);

        // up the east side past the hidden pond to the rod's chest
        Walk(28.5f, 9f);
        Walk(28.5f, 18.8f);
        OpenChest("TREASURE_VILLAGE_02_02");
        Assert.Equal(GlobalText.GetText(SystemStringLabel.ITEM_FOOD), TreasureBoxGet.I!.typeText!.text);
        Assert.Equal(1, Rod);
        TapPopup();
        m_Road.WaitWalking();
        AssertWalkingWithTheMenuOnBack();
        // the pond shows once the map sets its points up again
        Assert.False(pond.sceneObject.activeSelf);

        // back down and west along z 11, clear of the well, to the bait's chest by the west house
        Walk(28.5f, 11f);
        Walk(3f, 11f);
        Walk(3f, 8f);
        OpenChest("TREASURE_VILLAGE_05_01");
        Assert.Equal(1, Bait);
        TapPopup();
        m_Road.WaitWalking();

        Walk(3f, 11f);
        ThroughTheTavern();
        pond = Point<MapFishingPoint>("FISH_GRASSLAND_01_01");
        Assert.True(pond.sceneObject.activeSelf);
        Assert.True(pond.effectObject!.activeSelf);

        // the catch of this cast is the second entry: the pond's weights made to leave no other
        var row = Excel.GetData(FishingPointLabel.FISH_GRASSLAND_01_01)!;
        Array.Clear(row.Par);
        row.Par[1] = 30;
        var fish = row.FishingFood[1];
        int before = GlobalParam.foodList[(int)fish].have;
        Walk(28.5f, 11f);
        Walk(28.5f, 15.5f);
        Assert.Same(pond, GlobalParam.activeEvent.Last());
        string save = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Assert.NotEqual(save, AutoSave);
        Assert.Equal(0, Bait);
        Assert.True(Player.m_isFishing);
        Assert.True(Player.m_FreezeFlag);
        Host.RunUntil(() => PopupShown, 300);
        Assert.False(Player.m_isFishing);
        Assert.Equal(before + 1, GlobalParam.foodList[(int)fish].have);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.ITEM_FOOD), TreasureBoxGet.I!.typeText!.text);
        // Back closes the popup as the tap does
        Host.PressBack();
        m_Road.WaitWalking();
        Assert.False(PopupShown);
        AssertWalkingWithTheMenuOnBack();
        Assert.True(MapCommandButonController.I!.GetActive());
    }
}

public sealed class VillageForagingFlowTests : VillageGatheringFlowBase
{
    private const string Toasts = MainRoad.FieldInterface + "/MenuFuncWindowPool";
    // a patch's row holds six foods a season
    private const int SeasonFoods = 6;

    private static int[] Stock(FoodPoint row)
    {
        int first = SeasonFoods * GlobalParam.season;
        return Enumerable.Range(first, SeasonFoods).Select(i => GlobalParam.foodList[(int)row.Food[i]].have).ToArray();
    }

    [Fact]
    public void The_herb_patch_gives_its_finds_once_as_toasts_that_slide_away_and_a_full_stock_shows_what_it_did_not_keep()
    {
        var herbs = Point<MapFoodSearchPoint>("FOOD_GRASSLAND_01_01");
        var row = herbs.GetFoodPoint()!;
        var pool = GlobalParam.objectSet.menuFuncWindowPool!;
        Assert.Same(pool, Host.Find<BattleFuncWindowPoolManager>(Toasts));

        // north of the well along z 11, then up to the patch
        Walk(23.5f, 11f);
        Walk(12f, 11f);
        Walk(12f, 14f);
        Assert.Same(herbs, GlobalParam.activeEvent.Last());
        Host.Tap(MainRoad.OkButton);
        Assert.True(GlobalParam.foodSearchFlag[(int)FoodPointLabel.FOOD_GRASSLAND_01_01]);
        Assert.False(Player.m_FreezeFlag);
        var found = herbs.foodGetList;
        Assert.NotEmpty(found);
        Assert.InRange(found.Sum(f => f.num), 4, 8);
        Assert.All(found, f => Assert.Equal(f.num, GlobalParam.foodList[(int)f.label].have));

        // one toast a food, at most one every 0.4 s, each with its name and count
        var seen = new List<(string name, string num)>();
        var started = new HashSet<BattleFuncWindowController>();
        for (int frame = 0; seen.Count < found.Count; frame++)
        {
            Assert.True(frame < 200, "not every food got its toast");
            foreach (var window in pool.m_UseList)
                if (started.Add(window)) seen.Add((window.nameText!.text, window.numText!.text));
            Host.Step();
        }
        var expected = found.Select(f => (GlobalText.GetFoodName(Excel.GetData(f.label)!), f.num.ToString())).ToList();
        Assert.Equal(expected, seen);
        Host.RunUntil(() => pool.GetUseListCount() == 0, 400);

        // searched: walking in again offers nothing until the next outing
        Walk(12f, 11f);
        Walk(12f, 14f);
        Assert.DoesNotContain(herbs, GlobalParam.activeEvent);

        // the roots by the south lane with every food of the season at its limit: found, not kept, shown so
        var roots = Point<MapFoodSearchPoint>("FOOD_GRASSLAND_01_02");
        var rootsRow = roots.GetFoodPoint()!;
        int first = SeasonFoods * GlobalParam.season;
        for (int i = first; i < first + SeasonFoods; i++)
            if (rootsRow.Food[i] != FoodLabel.NONE) GlobalParam.foodList[(int)rootsRow.Food[i]].have = MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        var full = Stock(rootsRow);
        Walk(12f, 11f);
        Walk(16f, 11f);
        Walk(16f, 2f);
        Assert.Same(roots, GlobalParam.activeEvent.Last());
        Host.Tap(MainRoad.OkButton);
        Assert.Equal(full, Stock(rootsRow));
        Assert.All(roots.foodGetList, f => Assert.Equal(0, f.kept));
        Host.RunUntil(() => pool.GetUseListCount() == 1, 10);
        var toast = pool.m_UseList[0];
        Assert.Equal("0", toast.numText!.text);
        Assert.Equal(GlobalDefine.FCOLOR_RED2, toast.numText.color);
        AssertWalkingWithTheMenuOnBack();
    }
}

public sealed class VillageChestLimitFlowTests : VillageGatheringFlowBase
{
    [Fact]
    public void The_rod_chest_with_its_meat_at_the_limit_asks_keeps_everything_on_No_and_gives_the_rod_once_on_Yes()
    {
        var chest = Point<MapTreasurePoint>("TREASURE_VILLAGE_02_02");
        GlobalParam.foodList[(int)FoodLabel.FOOD_14].have = MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        Walk(28.5f, 9f);
        Walk(28.5f, 18.8f);
        OpenChest("TREASURE_VILLAGE_02_02");
        // nothing is given before the answer
        Assert.Equal(0, Rod);
        TapPopup();
        Assert.True(Host.FindObject(OverDialog).activeInHierarchy);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.ITEM_FOOD), ItemOverDialog_Controller.I!.typeName!.text);

        // No: the chest closes with all it holds, and stands ready again
        Host.Tap(OverDialog + "/Window/NoButton");
        m_Road.WaitWalking();
        Assert.False(GlobalParam.treasureOpenFlag[(int)TreasureLabel.TREASURE_VILLAGE_02_02]);
        Assert.Equal(0, Rod);
        Assert.Same(chest, GlobalParam.activeEvent.Last());
        AssertWalkingWithTheMenuOnBack();

        // opened again and taken: the rod once, the meat stays at its limit
        OpenChest("TREASURE_VILLAGE_02_02");
        TapPopup();
        Host.Tap(OverDialog + "/Window/YesButton");
        m_Road.WaitWalking();
        Assert.True(GlobalParam.treasureOpenFlag[(int)TreasureLabel.TREASURE_VILLAGE_02_02]);
        Assert.Equal(1, Rod);
        Assert.Equal(MItem.GetItemHaveMax(ITEM_TYPE.FOOD), GlobalParam.foodList[(int)FoodLabel.FOOD_14].have);
        Assert.False(PopupShown);
        AssertWalkingWithTheMenuOnBack();
        Walk(28.5f, 16.5f);
        Walk(28.5f, 18.8f);
        Assert.DoesNotContain(chest, GlobalParam.activeEvent);
    }
}
