using Tavern.Content;

namespace Tavern.Game.Tests.field.treasure;

/// <summary>The village's chest on the sample content: walk to it, open it, see the popup, close it, walk on.</summary>
public sealed class VillageChestFlowTests : FieldFlowTestBase
{
    private const string Popup = MainRoad.FieldInterface + "/" + ItemGetObjects.PopupName + "/Panel";
    private const string TapPlate = "GameSystem/DialogCanvas/FullTapPlate";
    // the chest by the well spans x 11 to 13, z 3 to 5
    private static readonly Vector3 ChestSpot = new(12f, 0f, 4f);

    [Fact]
    public void The_chest_by_the_well_gives_its_tonic_through_the_popup_and_the_player_walks_on()
    {
        var chest = MapController.I!.m_MapEventBaseList.OfType<MapTreasurePoint>().Single(p => p.name == "TREASURE_VILLAGE_02_01");
        int before = MItem.GetInfo(ItemLabel.ITEM_01).have;
        // round the well (14, 9) south of the register point
        Walk(20f, 7f);
        Walk(ChestSpot.x, ChestSpot.z);
        Assert.Same(chest, GlobalParam.activeEvent.Last());

        string save = AutoSave;
        Host.Tap(MainRoad.OkButton);
        Assert.NotEqual(save, AutoSave);
        Assert.True(Player.m_FreezeFlag);
        Host.RunUntil(() => Host.Find<Transform>(Popup).sceneObject.activeInHierarchy, 120);
        Assert.Equal(GlobalText.GetText(SystemStringLabel.ITEM_ITEM), TreasureBoxGet.I!.typeText!.text);
        Assert.Equal(before + 1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        Assert.True(GlobalParam.treasureOpenFlag[(int)TreasureLabel.TREASURE_VILLAGE_02_01]);

        Host.Tap(TapPlate);
        m_Road.WaitWalking();
        Assert.False(Host.Find<Transform>(Popup).sceneObject.activeInHierarchy);
        AssertWalkingWithTheMenuOnBack();
        Assert.Equal(before + 1, MItem.GetInfo(ItemLabel.ITEM_01).have);

        // the player walks again, and the opened chest offers nothing when he comes back
        Walk(ChestSpot.x, 7f);
        Assert.True(Position.z > 6.5f);
        Walk(ChestSpot.x, ChestSpot.z);
        Assert.DoesNotContain(chest, GlobalParam.activeEvent);
    }
}
