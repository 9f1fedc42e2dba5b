namespace Tavern.Game.Tests.menu.foodeat;

/// <summary>The eat screen from the field's menu: a feast that levels the hero up three times, then a soup that leaves the choice open.</summary>
public class FoodEatFlowTests : FlowTestBase
{
    private const string Root = "GlobalParam/MenuScene/SafeArea/FoodEat/FoodEatCanvas/";
    private const string Rows = Root + "FoodEatList/Body/List/Top/Content/";
    private const string Hero = Root + "FoodEatCharaSelect/Body/Chara1/Body";

    private static MenuFoodEatList_Controller List => MenuFoodEatList_Controller.I!;

    [Fact]
    public void The_hero_eats_a_feast_and_a_soup_and_his_experience_stomach_and_HP_follow()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);

        foreach (var r in GlobalParam.recipeList) r.have = 0;
        GlobalParam.recipeList[(int)RecipeLabel.RECIPE_001].have = 2;
        GlobalParam.recipeList[(int)RecipeLabel.RECIPE_001].reaLv = 1;
        GlobalParam.recipeList[(int)RecipeLabel.RECIPE_660].have = 1;
        GlobalParam.recipeList[(int)RecipeLabel.RECIPE_660].reaLv = 1;
        var hero = MCharaParam.GetForceCharaInfo(0)!;
        (hero.saveParam.lv, hero.saveParam.exp, hero.saveParam.eatPar, hero.saveParam.hpNow) = (1, 0, 0, 1);

        GlobalParam.menuFoodEatBackState = MenuState.TOP;
        MenuManager.I!.ChangeState(MenuState.FOOD_EAT);
        road.run.RunUntil(() => MenuFoodEatList_Controller.IsActive(false) && List.GetView(), 60);
        Assert.Equal(new[] { RecipeLabel.RECIPE_001, RecipeLabel.RECIPE_660 }, List.shopList!.m_ViewSelectList.Select(r => r.label));
        Assert.Equal(0, List.selectPos);
        Assert.Equal(List.OnCancel, GlobalParam.escapeCallback);

        // the feast: a tap selects it, a second opens the choice, the hero's card eats it
        road.host.Tap(Rows + "1");
        Assert.Equal((1, MenuFoodEatList_Controller.MODE_LIST), (List.selectPos, List.m_Mode));
        road.host.Tap(Rows + "1");
        Assert.Equal(MenuFoodEatList_Controller.MODE_CHARA, List.m_Mode);
        road.host.Tap(Hero);
        // 400 points: level 2 costs 50, 3 costs 124, 4 costs 215, and the 11 left are short of level 5's 320
        Assert.Equal((4, 11, 60), (hero.saveParam.lv, hero.saveParam.exp, hero.saveParam.eatPar));
        Assert.Equal(MCharaParam.GetParam(hero, CharaParamType.HpMax), hero.saveParam.hpNow);
        Assert.Equal(0, GlobalParam.recipeList[(int)RecipeLabel.RECIPE_660].have);

        // the last feast eaten: the list comes back without it, the selection at its old place finding no row
        road.run.RunUntil(() => List.GetView() && List.m_Mode == MenuFoodEatList_Controller.MODE_LIST, 120);
        Assert.Equal(new[] { RecipeLabel.RECIPE_001 }, List.shopList!.m_ViewSelectList.Select(r => r.label));
        Assert.Null(List.m_pRecipeInfo);

        // a soup of quality 1: 20 points and 20 stomach; one left and the hero hungry, so the choice stays
        road.host.Tap(Rows + "0");
        road.host.Tap(Rows + "0");
        road.host.Tap(Hero);
        Assert.Equal((4, 31, 80), (hero.saveParam.lv, hero.saveParam.exp, hero.saveParam.eatPar));
        road.run.Step(60);
        Assert.Equal(MenuFoodEatList_Controller.MODE_CHARA, List.m_Mode);

        // Back to the list, Back to the top screen
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal((MenuFoodEatList_Controller.MODE_LIST, 0), (List.m_Mode, List.selectPos));
        road.host.PressBack();
        road.run.RunUntil(() => MenuManager.I!.m_State == MenuState.TOP && GlobalParam.escapeCallback is not null, 60);
        Assert.False(MenuFoodEat.I!.IsShown());
        road.host.AssertNoErrors();
    }

    // the menu open over the village with only these dishes in stock, at quality 1, and the eat screen opened from it
    private MainRoad OpenWith(params (RecipeLabel label, int have)[] stock)
    {
        var road = RoadFrom(MainRoadStage.Village);
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);
        foreach (var r in GlobalParam.recipeList) r.have = 0;
        foreach (var (label, have) in stock) (GlobalParam.recipeList[(int)label].have, GlobalParam.recipeList[(int)label].reaLv) = (have, 1);
        GlobalParam.menuFoodEatBackState = MenuState.TOP;
        MenuManager.I!.ChangeState(MenuState.FOOD_EAT);
        road.run.RunUntil(() => MenuFoodEatList_Controller.IsActive(false) && List.GetView(), 60);
        return road;
    }

    private static RecipeLabel[] Shown => List.shopList!.m_ViewSelectList.Select(r => r.label).ToArray();

    [Fact]
    public void A_second_tap_on_the_current_tab_flips_its_order_and_keeps_the_position_not_the_dish()
    {
        using var road = OpenWith((RecipeLabel.RECIPE_001, 2), (RecipeLabel.RECIPE_660, 1));
        road.host.Tap(Root + "FoodEatList/Body/Tab2");
        // experience at quality 1: the feast's 400 before the soup's 20
        Assert.Equal(new[] { RecipeLabel.RECIPE_660, RecipeLabel.RECIPE_001 }, Shown);
        Assert.Equal(RecipeLabel.RECIPE_660, List.m_pRecipeInfo!.label);
        road.host.Tap(Rows + "1");
        Assert.Equal(1, List.selectPos);

        road.host.Tap(Root + "FoodEatList/Body/Tab2");
        Assert.Equal(new[] { RecipeLabel.RECIPE_001, RecipeLabel.RECIPE_660 }, Shown);
        Assert.Equal("Exp: Low", List.sortImage[2]!.textObject[0]!.text);
        Assert.Equal((1, RecipeLabel.RECIPE_660), (List.selectPos, List.m_pRecipeInfo!.label));
        road.host.Tap(Root + "FoodEatList/Body/Tab2");
        Assert.Equal(new[] { RecipeLabel.RECIPE_660, RecipeLabel.RECIPE_001 }, Shown);
        Assert.Equal("Exp: High", List.sortImage[2]!.textObject[0]!.text);
        Assert.Equal((1, RecipeLabel.RECIPE_001), (List.selectPos, List.m_pRecipeInfo!.label));

        // another tab starts at its first row
        road.host.Tap(Root + "FoodEatList/Body/Tab0");
        Assert.Equal((0, RecipeLabel.RECIPE_001), (List.selectPos, List.m_pRecipeInfo!.label));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void On_a_full_stomach_only_the_broth_opens_the_choice_and_a_dead_member_is_never_offered_a_dish()
    {
        using var road = OpenWith((RecipeLabel.RECIPE_001, 1), (RecipeLabel.RECIPE_532, 1));
        var hero = MCharaParam.GetForceCharaInfo(0)!;
        hero.saveParam.eatPar = 100;
        List.shopList!.UpdateCall();
        var soupRow = road.host.Find<ItemList_ListItem>(Rows + "0");
        Assert.Equal(GlobalDefine.BCOLOR_SELECT_DISABLE, soupRow.windowImage!.color);
        // the soup, selected, cannot be eaten; the broth can
        Assert.Equal(Color.white, road.host.Find<ItemList_ListItem>(Rows + "1").windowImage!.color);
        road.host.Tap(Rows + "0");
        Assert.Equal(MenuFoodEatList_Controller.MODE_LIST, List.m_Mode);

        road.host.Tap(Rows + "1");
        road.host.Tap(Rows + "1");
        Assert.Equal(MenuFoodEatList_Controller.MODE_CHARA, List.m_Mode);
        road.host.PressBack();
        road.run.Step(2);

        // at 0 HP not even the broth
        (hero.saveParam.eatPar, hero.saveParam.hpNow) = (0, 0);
        road.host.Tap(Rows + "1");
        Assert.Equal(MenuFoodEatList_Controller.MODE_LIST, List.m_Mode);
        Assert.Equal(1, GlobalParam.recipeList[(int)RecipeLabel.RECIPE_532].have);
        road.host.AssertNoErrors();
    }
}
