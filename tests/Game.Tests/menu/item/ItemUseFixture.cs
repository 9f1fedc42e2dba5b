/*
 * Sets up the tables and the party that the item rules read, without a running game. The
 * constructor writes the item rows, marks one world map as a dungeon, starts outside it and
 * empties the party; Member then fills one place at a time. Because the party, stock and map live
 * in the static GlobalParam, tests using this share them and must not run side by side.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu.item;

/// <summary>
/// A party of up to three over a table fixture: player i in party place i - 1, at level 1 with the HP and MP
/// maximum its row gives, and the menu items with the values the tests name.
/// </summary>
public sealed class ItemUseFixture : IDisposable
{
    public readonly RulesFixture fx;

    /// <summary>
    /// Takes over the rules passed in: Dispose disposes them too, so the caller should not go on
    /// using them afterwards.
    /// </summary>
    public ItemUseFixture(RulesFixture? rules = null)
    {
        fx = rules ?? new RulesFixture();
        Item(ItemLabel.ITEM_01, 30);
        Item(ItemLabel.ITEM_02, 60);
        Item(ItemLabel.ITEM_03, 100);
        Item(ItemLabel.ITEM_04, 30);
        Item(ItemLabel.ITEM_06, 100);
        Item(ItemLabel.ITEM_07, 50);
        Item(ItemLabel.ITEM_08, 50);
        Item(ItemLabel.ITEM_09, 0);
        Item(ItemLabel.ITEM_10, 0, 2, ActionTypeLabel.ACTION_TYPE_07);
        Item(ItemLabel.ITEM_12, -20, 2);
        Item(ItemLabel.ITEM_14, 300, 2, ActionTypeLabel.ACTION_TYPE_07);
        Item(ItemLabel.ITEM_15, -100, 2, ActionTypeLabel.ACTION_TYPE_07);
        Item(ItemLabel.ITEM_18, 80, 1, ActionTypeLabel.ACTION_TYPE_06);
        Item(ItemLabel.ITEM_22, 0, 2, ActionTypeLabel.ACTION_TYPE_08);
        Item(ItemLabel.ITEM_54, 10, 2, ActionTypeLabel.ACTION_TYPE_07);
        Item(ItemLabel.ITEM_56, 1, 2, ActionTypeLabel.ACTION_TYPE_07);
        fx.Set<WorldMap>(WorldMapLabel.WORLD_MAP_02, w => w.DungeonFlag = true);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        // A member left from an earlier test would otherwise count as a target and change what
        // FirstTarget and IsUsable answer.
        for (int p = 0; p < GlobalParam.forcePlayer.Length; p++) GlobalParam.forcePlayer[p] = PlayerLabel.NONE;
    }

    public void Dispose() => fx.Dispose();

    public void Item(ItemLabel label, int valA, int useType = 0, ActionTypeLabel action = ActionTypeLabel.ACTION_TYPE_04) =>
        fx.Set<Item>(label, r => { r.ValA = valA; r.SkillUseType = useType; r.ActionType = action; });

    /// <summary>Player <paramref name="record"/> in party place <paramref name="place"/>, with these maxima and current values.</summary>
    public CharacterInfo Member(int place, int record, int hpMax, int hp, int mpMax = 40, int mp = 40)
    {
        var label = (PlayerLabel)record;
        // Changes the table row itself, so a second call with the same record also changes the
        // maxima of the first.
        fx.Set<Player>(label, r => { r.InitHP = hpMax; r.InitMP = mpMax; });
        var c = GlobalParam.playerInfo[record];
        c.characterType = eCharacterType.Player;
        c.saveParam.playerLabel = label;
        c.saveParam.lv = 1;
        c.saveParam.partyFlag = true;
        // Without equipment, and at level 1, the maximum stays at the row's value, which the
        // healing numbers are worked out from.
        for (int i = 0; i < c.saveParam.equip.Length; i++) c.saveParam.equip[i] = new EquipInfo(EquipLabel.NONE);
        c.saveParam.hpNow = hp;
        c.saveParam.mpNow = mp;
        // Sets every state to 0, which is how a state that is not running is stored.
        Array.Clear(c.stateList);
        GlobalParam.forcePlayer[place] = label;
        return c;
    }

    public static int Have(ItemLabel label) => MItem.GetInfo(label).have;

    public static void Hold(ItemLabel label, int n) => GlobalParam.itemList[(int)label].have = n;

    public static void InDungeon(bool inside) => GlobalParam.worldMap = inside ? WorldMapLabel.WORLD_MAP_02 : WorldMapLabel.WORLD_MAP_01;
}
