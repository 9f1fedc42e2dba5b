/*
 * Checks the box in which Voze's presents are kept: MVoZeItem.AddItem changes the count of one
 * label and GetInfo looks its entry up. The box is five lists in GlobalParam, one for each kind in
 * BoxKinds, and each list has its own entry type. ListOf, Held and Hold hide that difference, so
 * the same cases run for all five kinds. A count stays from 0 to 999, and an entry that reaches 0
 * is removed.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.voze;

public class MVoZeItemTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// ListOf, Held and Hold send anything they do not name to the runes, so a kind added here
    /// needs its own branch in all three.
    /// </summary>
    public static readonly ITEM_TYPE[] BoxKinds = [ITEM_TYPE.ITEM, ITEM_TYPE.EQUIP, ITEM_TYPE.FOOD, ITEM_TYPE.TOOL, ITEM_TYPE.RUNE];

    // (held before, -1 for no entry; added; returned; held after, -1 for no entry)
    private static readonly (int before, int num, int result, int after)[] s_Cases =
    [
        (997, 5, 999, 999),   // the excess is lost
        (3, -3, 0, -1),
        (3, -10, 0, -1),
        (4, 0, 4, 4),
        (10, -4, 6, 6),
        (-1, 2, 2, 2),
        (-1, 1200, 999, 999),
        (-1, -3, 0, -1),      // taking what the box does not hold leaves no empty entry
        (-1, 0, 0, -1),
    ];

    /// <summary>
    /// Crosses the kinds with the cases: 5 kinds and 9 cases give 45 runs.
    /// </summary>
    public static TheoryData<ITEM_TYPE, int, int, int, int> Cases()
    {
        var data = new TheoryData<ITEM_TYPE, int, int, int, int>();
        foreach (var kind in BoxKinds)
            foreach (var c in s_Cases) data.Add(kind, c.before, c.num, c.result, c.after);
        return data;
    }

    private const int Label = 12;

    /// <summary>
    /// The five lists have different element types, so they are handed out as the untyped IList,
    /// enough for counting and walking through.
    /// </summary>
    private static System.Collections.IList ListOf(ITEM_TYPE kind) => kind switch
    {
        ITEM_TYPE.ITEM => GlobalParam.vozeItemList,
        ITEM_TYPE.EQUIP => GlobalParam.vozeEquipList,
        ITEM_TYPE.FOOD => GlobalParam.vozeFoodList,
        ITEM_TYPE.TOOL => GlobalParam.vozeToolList,
        _ => GlobalParam.vozeRuneList,
    };

    /// <summary>
    /// Gives -1 when there is no entry, which keeps a removed entry apart from one left behind with
    /// a count of 0.
    /// </summary>
    private static int Held(ITEM_TYPE kind, int label) => kind switch
    {
        ITEM_TYPE.ITEM => MVoZeItem.GetInfo((ItemLabel)label)?.have ?? -1,
        ITEM_TYPE.EQUIP => MVoZeItem.GetInfo((EquipLabel)label)?.have ?? -1,
        ITEM_TYPE.FOOD => MVoZeItem.GetInfo((FoodLabel)label)?.have ?? -1,
        ITEM_TYPE.TOOL => MVoZeItem.GetInfo((ToolLabel)label)?.have ?? -1,
        _ => MVoZeItem.GetInfo((RuneLabel)label)?.have ?? -1,
    };

    /// <summary>
    /// Writes to the list directly instead of through AddItem, so the starting state does not
    /// depend on the method under test.
    /// </summary>
    private static void Hold(ITEM_TYPE kind, int label, int have)
    {
        switch (kind)
        {
            case ITEM_TYPE.ITEM: GlobalParam.vozeItemList.Add(new ItemInfo((ItemLabel)label) { have = have }); break;
            case ITEM_TYPE.EQUIP: GlobalParam.vozeEquipList.Add(new EquipInfo((EquipLabel)label) { have = have }); break;
            case ITEM_TYPE.FOOD: GlobalParam.vozeFoodList.Add(new FoodInfo((FoodLabel)label) { have = have }); break;
            case ITEM_TYPE.TOOL: GlobalParam.vozeToolList.Add(new ToolInfo((ToolLabel)label) { have = have }); break;
            default: GlobalParam.vozeRuneList.Add(new RuneInfo((RuneLabel)label) { have = have }); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AddingAndRemovingKeepsTheCountWithin0And999(ITEM_TYPE kind, int before, int num, int result, int after)
    {
        Hold(kind, 3, 7);   // a neighbour that must stay as it is
        // A start of -1 means no entry for the label, so only the neighbour is put in.
        if (before >= 0) Hold(kind, Label, before);
        Assert.Equal(result, MVoZeItem.AddItem(kind, Label, num));
        Assert.Equal(after, Held(kind, Label));
        Assert.Equal(7, Held(kind, 3));
        // The neighbour makes one entry; the label adds a second only if it still holds something.
        Assert.Equal(after < 0 ? 1 : 2, ListOf(kind).Count);
        // A removed entry must leave the list, not stay as a null in its place.
        Assert.DoesNotContain(null, ListOf(kind).Cast<object?>());
    }

    [Theory]
    [InlineData(ITEM_TYPE.COOK, 5)]
    [InlineData(ITEM_TYPE.RECIPE, 5)]
    [InlineData(ITEM_TYPE.JEWEL, 5)]
    [InlineData(ITEM_TYPE.ITEM, 0)]
    [InlineData(ITEM_TYPE.EQUIP, 0)]
    [InlineData(ITEM_TYPE.FOOD, 0)]
    [InlineData(ITEM_TYPE.TOOL, 0)]
    [InlineData(ITEM_TYPE.RUNE, 0)]
    public void DishesRecipesJewelsAndLabelNoneNeverGoInTheBox(ITEM_TYPE kind, int label)
    {
        // With one entry in each list, an addition that went to any of them would change a count
        // or a length.
        foreach (var k in BoxKinds) Hold(k, 5, 2);
        Assert.Equal(0, MVoZeItem.AddItem(kind, label, 4));
        foreach (var k in BoxKinds)
        {
            Assert.Single(ListOf(k));
            Assert.Equal(2, Held(k, 5));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANewLabelGoesBehindTheEntriesWhateverItsValue(ITEM_TYPE kind)
    {
        Hold(kind, 20, 1);
        Hold(kind, 30, 1);
        // 5 is lower than both labels present, yet goes last: AddItem appends and does not sort.
        MVoZeItem.AddItem(kind, 5, 1);
        // The type of the label field differs from kind to kind, so it is read by reflection and
        // unboxed to int.
        var labels = ListOf(kind).Cast<object>().Select(x => (int)x.GetType().GetField("label")!.GetValue(x)!).ToArray();
        Assert.Equal([20, 30, 5], labels);
    }

    public static TheoryData<ITEM_TYPE> Kinds() => new(BoxKinds);

    [Fact]
    public void AnEquipmentPresentCarriesNoRunes()
    {
        MVoZeItem.AddItem(ITEM_TYPE.EQUIP, (int)EquipLabel.EQUIP_010, 2);
        var e = Assert.Single(GlobalParam.vozeEquipList);
        Assert.Equal((EquipLabel.EQUIP_010, 2, RuneLabel.NONE, RuneLabel.NONE), (e.label, e.have, e.magic1, e.magic2));
    }

    [Fact]
    public void TheLookUpHandsOutTheBoxsOwnEntry()
    {
        MVoZeItem.AddItem(ITEM_TYPE.FOOD, 8, 3);
        MVoZeItem.GetInfo((FoodLabel)8)!.have = 1;
        Assert.Equal(1, GlobalParam.vozeFoodList[0].have);
        // 1 + 2 = 3 shows that AddItem counts on from the value written through GetInfo. Had that
        // been a copy, the result would be 3 + 2 = 5.
        Assert.Equal(3, MVoZeItem.AddItem(ITEM_TYPE.FOOD, 8, 2));
    }
}
