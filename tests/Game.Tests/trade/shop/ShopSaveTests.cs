/*
 * Takes shop food records through save slot 3 and back, using the real save, load and restock
 * calls. Each test saves in one run, disposes it, then loads in a second run over the same disk
 * and tables. The records live in the static GlobalParam.shopInfoList, so the tests check both its
 * contents and that MShop goes on working with the loaded entries.
 */
using Tavern.Game.Tests.data.save;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.trade.shop;

/// <summary>Shop records through a slot: kept with it, live again after a load, and absent from older saves.</summary>
public sealed class ShopSaveTests : IDisposable
{
    /// <summary>
    /// The Prefs key under which the test reads and rewrites the text of slot 3; it has to match
    /// the key MSaveLoad.Save(3) writes to.
    /// </summary>
    private const string Slot3 = "vorna_tumbel_04";

    private readonly SaveDisk m_Disk = new();
    private readonly TableFixture m_Tables = new();

    public ShopSaveTests()
    {
        m_Tables.Set<Shop>(ShopLabel.SHOP_V01_002, r =>
        {
            r.ShopNpc = NpcLabel.NPC_02;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.SellFood = FoodLabel.FOOD_09;
            r.FoodMax = 30;
            // Gives the figures used below: a fresh stock of 24, four times 6 and under the cap of
            // 30, and 6 more for one restock.
            r.FoodAdd = [6, 6, 6, 6];
        });
    }

    public void Dispose() => m_Disk.Dispose();

    private SaveLoadRun Run() => new(m_Disk, m_Tables);

    [Fact]
    public void A_loaded_record_is_the_one_the_restock_and_the_next_opening_find()
    {
        using (Run())
        {
            MShop.SetShopFoodStock(NpcLabel.NPC_02).foodList[0].have = 3;   // 24 bought down to 3
            MShop.SetShopFoodStock(NpcLabel.NPC_05);                        // a keeper without foods
            Assert.True(MSaveLoad.Save(3, false));
        }
        using var again = Run();
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal(new[] { NpcLabel.NPC_02, NpcLabel.NPC_05 }, GlobalParam.shopInfoList.Select(s => s.label));
        Assert.Empty(GlobalParam.shopInfoList[1].foodList);

        MShop.RestockFood();
        var info = MShop.SetShopFoodStock(NpcLabel.NPC_02);

        // The opening must find the loaded record by its keeper instead of adding a second one, so
        // the instance is the same and the count stays 2.
        Assert.Same(GlobalParam.shopInfoList[0], info);
        Assert.Equal(9, Assert.Single(info.foodList).have);   // 3 + 6, not a fresh 24
        Assert.Equal(2, GlobalParam.shopInfoList.Count);
    }

    [Fact]
    public void A_save_from_before_the_shops_loads_with_no_records_and_the_first_opening_stocks_fresh()
    {
        using (var run = Run())
        {
            GlobalParam.mony = 1234;
            Assert.True(MSaveLoad.Save(3, false));
            string text = run.Prefs.GetString(Slot3);
            // No shop was opened in this run, so the list is saved empty. The two replacements
            // cover the field with a comma after it and, as the last field, with a comma before
            // it, so the remaining text stays well formed. The check below proves that something
            // was cut.
            string older = text.Replace("\\\"shopInfoList\\\":[],", "").Replace(",\\\"shopInfoList\\\":[]", "");
            Assert.NotEqual(text, older);
            run.Prefs.SetString(Slot3, older);
        }
        using var again = Run();
        GlobalParam.shopInfoList.Add(new ShopInfo { label = NpcLabel.NPC_02 });   // from the game before the load
        Assert.True(MSaveLoad.Load(3));

        Assert.Equal(1234, GlobalParam.mony);
        Assert.Empty(GlobalParam.shopInfoList);
        MShop.RestockFood();
        Assert.Equal(24, Assert.Single(MShop.SetShopFoodStock(NpcLabel.NPC_02).foodList).have);
    }
}
