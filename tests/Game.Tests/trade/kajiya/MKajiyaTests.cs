/*
 * Checks the smithy's rules in MKajiya: which pieces and runes may be chosen, what enchanting
 * costs and changes, and what breaking gives back. The constructor builds a small catalogue of
 * pieces and runes, and the helpers put pieces, runes and breaking items into GlobalParam or dress
 * player 1. Most tests then call MKajiya and compare the stacks, gold and trophy counter before
 * and after. A piece has two ability places, shared between what is built in and what the player
 * sets as magic1 and magic2. A refused deal must leave the state untouched, so the refusal tests
 * check that nothing was taken.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.trade.kajiya;

/// <summary>The smithy's rules over a table fixture: open slots, rune fit, the lists, enchanting and breaking.</summary>
public class MKajiyaTests : IDisposable
{
    private const EquipLabel Sword = EquipLabel.EQUIP_002;      // weapon, no ability of its own
    private const EquipLabel EmberSword = EquipLabel.EQUIP_003; // weapon, its own speed ability in the first place
    private const EquipLabel Dagger = EquipLabel.EQUIP_012;     // weapon, its own speed ability in the second place
    private const EquipLabel Lid = EquipLabel.EQUIP_062;        // shield
    private const EquipLabel Charm = EquipLabel.EQUIP_201;      // accessory with two abilities of its own
    private const EquipLabel Ears = EquipLabel.EQUIP_311;       // category 12
    private const EquipLabel Mallet = EquipLabel.EQUIP_030;     // weapon no shop sells
    private const RuneLabel Hp = RuneLabel.RUNE_001;            // 100
    private const RuneLabel Atk = RuneLabel.RUNE_004;           // 150
    private const RuneLabel Spd = RuneLabel.RUNE_010;           // 80
    private const RuneLabel Guard = RuneLabel.RUNE_015;         // not for weapons
    private const RuneLabel HpBig = RuneLabel.RUNE_155;         // the same kind as Hp

    private readonly RulesFixture m_Fx = new();

    public MKajiyaTests()
    {
        Piece(Sword, 1, 1);
        Piece(EmberSword, 2, 1, Spd);
        Piece(Dagger, 3, 2, RuneLabel.NONE, Spd);
        Piece(Lid, 4, 7);
        Piece(Charm, 5, 9, Hp, Atk);
        Piece(Ears, 6, 12);
        Piece(Mallet, 7, 1);
        // This must come after Piece, which writes a price of 100. A price of 0 is what marks the
        // piece as not sold by a shop, and that keeps it out of the smithy's lists.
        m_Fx.Set<Equip>(Mallet, r => r.BuyPrice = 0);
        Rune(Hp, EnchantMagicCategoryLabel.ENCHANT_HP_UP, 100, all: true);
        Rune(Atk, EnchantMagicCategoryLabel.ENCHANT_ATK_UP, 150, all: true);
        Rune(Spd, EnchantMagicCategoryLabel.ENCHANT_SPD_UP, 80, all: true);
        Rune(Guard, EnchantMagicCategoryLabel.ENCHANT_PYH_REGI_UP, 100, all: false);
        Rune(HpBig, EnchantMagicCategoryLabel.ENCHANT_HP_UP, 900, all: true);
        // The trophy maximum is set far above the counts reached here, so the counter can rise by
        // the number of runes set without meeting it.
        m_Fx.Set<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_08, r => r.TrophyValMax = 9999);
        // Only player 1 is left in the party, so the pieces worn are those a test puts on with
        // Wear.
        for (int p = 0; p < GlobalParam.playerInfo.Length; p++) GlobalParam.playerInfo[p].saveParam.partyFlag = false;
        GlobalParam.playerInfo[1].saveParam.partyFlag = true;
        GlobalParam.mony = 10000;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// BuyPrice is 100 for the pieces made here because a piece without a price is not listed. The
    /// order of own1 and own2 matters: a built-in ability may sit in either place, and both
    /// positions must count against the open slots.
    /// </summary>
    private void Piece(EquipLabel label, int book, int category, RuneLabel own1 = RuneLabel.NONE, RuneLabel own2 = RuneLabel.NONE) =>
        m_Fx.Set<Equip>(label, r =>
        {
            r.BookID = book;
            r.EquipCategory = category;
            r.BuyPrice = 100;
            r.EnchantMagicAbility = [own1, own2];
        });

    private void Rune(RuneLabel label, EnchantMagicCategoryLabel kind, int price, bool all) => m_Fx.Set<Rune>(label, r =>
    {
        r.EnchantMagicCategory = kind;
        r.BuildPrice = price;
        // not for weapons: only shields, armour and accessories
        r.EnchantParts = Enumerable.Range(0, 12).Select(i => all ? i < 11 : i >= 6 && i < 11).ToArray();
    });

    /// <summary>
    /// Returns the entry that lives in GlobalParam.equipList, not the one passed to AddItem, so a
    /// test can watch its count change. Label and both runes together identify a stack: a second
    /// call with the same three adds to the existing entry, while another rune makes a separate
    /// one.
    /// </summary>
    private static EquipInfo Hold(EquipLabel label, int have, RuneLabel magic1 = RuneLabel.NONE, RuneLabel magic2 = RuneLabel.NONE)
    {
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)label, have, new EquipInfo(label) { magic1 = magic1, magic2 = magic2 });
        return MItem.GetInfo(new EquipInfo(label) { magic1 = magic1, magic2 = magic2 });
    }

    private static void Runes(RuneLabel label, int have) => GlobalParam.runeList[(int)label].have = have;

    /// <summary>
    /// Reads and writes the held count of the item that breaking uses up, so tests need not name
    /// the item and follow MKajiya.BREAK_ITEM if it changes.
    /// </summary>
    private static int Chisels { get => GlobalParam.itemList[(int)MKajiya.BREAK_ITEM].have; set => GlobalParam.itemList[(int)MKajiya.BREAK_ITEM].have = value; }

    /// <summary>
    /// The worn piece is a copy with a count of 0 and the same label and runes. It is not a stack
    /// of its own; the held count in equipList still includes it, which is why one held and one
    /// worn leaves none free.
    /// </summary>
    private static void Wear(EquipInfo piece, int slot) => GlobalParam.playerInfo[1].saveParam.equip[slot] = new EquipInfo(piece) { have = 0 };

    // ---- open slots and the rune's place ----

    public static TheoryData<EquipLabel, RuneLabel, RuneLabel, int> OpenSlots => new()
    {
        { Sword, RuneLabel.NONE, RuneLabel.NONE, 2 },
        { Sword, Hp, RuneLabel.NONE, 1 },
        { Sword, Hp, Atk, 0 },
        { EmberSword, RuneLabel.NONE, RuneLabel.NONE, 1 },
        { EmberSword, Hp, RuneLabel.NONE, 0 },
        { Dagger, RuneLabel.NONE, RuneLabel.NONE, 1 },
        { Charm, RuneLabel.NONE, RuneLabel.NONE, 0 },
    };

    [Theory]
    [MemberData(nameof(OpenSlots))]
    public void The_open_slots_are_the_two_places_less_the_built_in_and_the_set_runes(EquipLabel label, RuneLabel magic1, RuneLabel magic2, int open)
    {
        // Two places, less the built-in abilities, less the runes set: EmberSword with Hp gives 2
        // - 1 - 1 = 0, and Charm has none because both its abilities are built in. Dagger shows
        // that a built-in ability in the second place counts like one in the first.
        Assert.Equal(open, MKajiya.GetNoneSlotNum(new EquipInfo(label) { have = 1, magic1 = magic1, magic2 = magic2 }));
    }

    [Fact]
    public void No_piece_has_no_open_slot() => Assert.Equal(0, MKajiya.GetNoneSlotNum(null));

    public static TheoryData<EquipLabel, RuneLabel, RuneLabel, RuneLabel, RuneLabel, RuneLabel, int> Places => new()
    {
        // piece, its magic1, slot 1, slot 2 -> magic1, magic2, runes set
        { EmberSword, RuneLabel.NONE, Hp, RuneLabel.NONE, Hp, RuneLabel.NONE, 1 },
        { Sword, Atk, Hp, RuneLabel.NONE, Atk, Hp, 1 },
        { Sword, RuneLabel.NONE, RuneLabel.NONE, Hp, Hp, RuneLabel.NONE, 1 },
        { Sword, RuneLabel.NONE, Hp, Atk, Hp, Atk, 2 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_runes_fill_the_empty_places_in_order(EquipLabel label, RuneLabel has, RuneLabel slot1, RuneLabel slot2, RuneLabel magic1, RuneLabel magic2, int count)
    {
        // Only magic1 is filled beforehand. A rune goes to the first empty place and not to the
        // place of its slot: with slot 1 empty and Hp in slot 2, Hp still ends up in magic1.
        var piece = new EquipInfo(label) { have = 1, magic1 = has };

        var copy = MKajiya.MakeEnchanted(piece, slot1, slot2, out int set);

        Assert.Equal((magic1, magic2, count), (copy.magic1, copy.magic2, set));
        // The result is a copy, and the piece handed in must stay as it was. It is the player's
        // live stack, so writing to it would enchant every copy in that stack at once.
        Assert.Equal(has, piece.magic1);
    }

    // ---- rune fit ----

    public static TheoryData<EquipLabel, RuneLabel, RuneLabel, RuneLabel, bool> Fits => new()
    {
        // piece, its magic1, the other slot's rune, the rune -> fits
        { Sword, RuneLabel.NONE, RuneLabel.NONE, Hp, true },
        { Lid, RuneLabel.NONE, RuneLabel.NONE, Guard, true },
        { Sword, RuneLabel.NONE, RuneLabel.NONE, Guard, false },
        { EmberSword, RuneLabel.NONE, RuneLabel.NONE, Spd, false },
        { Dagger, RuneLabel.NONE, RuneLabel.NONE, Spd, false },
        { Sword, RuneLabel.NONE, Hp, HpBig, false },
        { Sword, RuneLabel.NONE, Hp, Atk, true },
        { Sword, Hp, RuneLabel.NONE, HpBig, false },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_rune_fits_its_parts_and_never_a_kind_already_there(EquipLabel label, RuneLabel has, RuneLabel other, RuneLabel rune, bool fits)
    {
        // Three things can refuse a rune: the piece's kind, an ability of the same kind already in
        // the piece, or one in the other slot. Kinds are compared and not labels, so HpBig is
        // refused next to Hp, and a built-in Spd blocks a second Spd.
        Assert.Equal(fits, MKajiya.CheckSelectRune(rune, new EquipInfo(label) { have = 1, magic1 = has }, other));
    }

    // ---- lists ----

    [Fact]
    public void Category_12_and_pieces_no_shop_sells_are_never_listed()
    {
        // Both pieces are held plain and with a rune, so each would otherwise qualify for the
        // enchant list as well as the break list. An empty result then comes from the exclusion
        // and not from a lack of candidates.
        Hold(Ears, 1);
        Hold(Ears, 1, Hp);
        Hold(Mallet, 1);
        Hold(Mallet, 1, Hp);

        foreach (var type in new[] { eKajiyaType.Buff, eKajiyaType.Break })
            for (var tab = eKajiyaTabType.Weapon; tab < eKajiyaTabType.Rune; tab++)
                Assert.Empty(MKajiya.GetEquipList(type, tab, null));
    }

    [Fact]
    public void The_enchant_list_leaves_out_full_pieces_and_the_one_on_the_workbench_and_the_break_list_holds_the_enchanted()
    {
        // EmberSword has one built-in ability, so with Hp it is already full, while Sword with Hp
        // still has one open slot. The break list counts the pieces with a set rune: Sword with
        // Hp, Sword with both, EmberSword with Hp. A built-in ability alone does not make a piece
        // breakable.
        var plain = Hold(Sword, 1);
        var one = Hold(Sword, 1, Hp);
        Hold(Sword, 1, Hp, Atk);
        var ember = Hold(EmberSword, 1);
        Hold(EmberSword, 1, Hp);
        Hold(Lid, 1);

        Assert.Equal(new[] { plain, one, ember }, MKajiya.GetEquipList(eKajiyaType.Buff, eKajiyaTabType.Weapon, null));
        // The third argument is the piece on the workbench, which drops out of the list although
        // it still has open slots.
        Assert.Equal(new[] { one, ember }, MKajiya.GetEquipList(eKajiyaType.Buff, eKajiyaTabType.Weapon, plain));
        Assert.Equal(new[] { Lid }, MKajiya.GetEquipList(eKajiyaType.Buff, eKajiyaTabType.Shield, null).Select(e => e.label));
        Assert.Equal(3, MKajiya.GetEquipList(eKajiyaType.Break, eKajiyaTabType.Weapon, null).Count);
        Assert.All(MKajiya.GetEquipList(eKajiyaType.Break, eKajiyaTabType.Weapon, null), e => Assert.True(MItem.IsMagicEquip(e)));
    }

    [Fact]
    public void The_rune_list_holds_every_rune_held_in_label_order()
    {
        // The runes are added out of label order, so the result shows that the list is ordered by
        // label and not by when a rune was gained. Atk with a count of 0 is left out.
        Runes(Spd, 2);
        Runes(Hp, 1);
        Runes(Atk, 0);

        Assert.Equal(new[] { Hp, Spd }, MKajiya.GetRuneList());
    }

    [Fact]
    public void A_worn_single_copy_cannot_be_chosen_and_a_second_copy_can()
    {
        var lid = Hold(Lid, 1);
        Wear(lid, 1);
        Chisels = 1;

        // One held and one worn leaves no free copy. The second Hold adds to the same stack,
        // making two held with one worn, so the piece may be chosen.
        Assert.False(MKajiya.HasUnwornCopy(lid));
        Assert.False(MKajiya.CheckSelectEquip(eKajiyaType.Buff, lid));
        Hold(Lid, 1);
        Assert.True(MKajiya.CheckSelectEquip(eKajiyaType.Buff, lid));
    }

    [Fact]
    public void Without_a_breaking_item_no_piece_can_be_chosen_for_breaking()
    {
        var piece = Hold(Sword, 1, Hp);
        Chisels = 0;

        // The piece is still listed without a breaking item; only choosing it is refused. Break
        // repeats the check itself, so a caller that skips CheckSelectEquip cannot break for
        // nothing.
        Assert.Single(MKajiya.GetEquipList(eKajiyaType.Break, eKajiyaTabType.Weapon, null));
        Assert.False(MKajiya.CheckSelectEquip(eKajiyaType.Break, piece));
        Assert.False(MKajiya.Break(piece));
        Assert.Equal(1, piece.have);
    }

    // ---- the cost and the button ----

    [Theory]
    [InlineData(250, true, 0)]
    [InlineData(249, false, -1)]
    public void Gold_exactly_the_cost_allows_enchanting_and_leaves_0(int gold, bool allowed, int left)
    {
        // The cost is the sum of the two build prices, 100 + 150 = 250. GetLeftMony is not cut at
        // 0: with 249 gold it gives -1.
        var piece = Hold(Sword, 1);
        Runes(Hp, 1);
        Runes(Atk, 1);
        GlobalParam.mony = gold;

        Assert.Equal(250, MKajiya.GetCost(Hp, Atk));
        Assert.Equal(left, MKajiya.GetLeftMony(Hp, Atk));
        Assert.Equal(allowed, MKajiya.CanEnchant(piece, Hp, Atk));
        // Enchant is called in the refused case too, because it must check the gold itself, return
        // null and leave the 249 untouched.
        var made = MKajiya.Enchant(piece, Hp, Atk);

        Assert.Equal(allowed, made is not null);
        Assert.Equal(allowed ? 0 : gold, GlobalParam.mony);
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(256, false)]
    public void From_256_enchanted_stacks_on_nothing_more_is_enchanted(int stacks, bool allowed)
    {
        // The entries go straight into the list, since AddItem would join identical pieces into
        // one stack. At 255 the plain Sword makes 256 entries in the list and enchanting is still
        // allowed, so plain stacks do not count towards the limit.
        for (int i = 0; i < stacks; i++) GlobalParam.equipList.Add(new EquipInfo(Lid) { have = 1, magic1 = Atk });
        var piece = Hold(Sword, 1);
        Runes(Hp, 1);

        Assert.Equal(allowed, MKajiya.CanEnchant(piece, Hp, RuneLabel.NONE));
    }

    [Fact]
    public void Without_a_rune_or_an_open_slot_the_button_stays_off()
    {
        // The first call has open slots but no rune; the second has a rune and the gold for it,
        // but Charm's two places are both built in.
        Assert.False(MKajiya.CanEnchant(Hold(Sword, 1), RuneLabel.NONE, RuneLabel.NONE));
        Assert.False(MKajiya.CanEnchant(Hold(Charm, 1), Hp, RuneLabel.NONE));
    }

    // ---- enchanting ----

    [Fact]
    public void Two_identical_copies_enchanted_leave_one_plain_and_a_second_identical_enchanting_joins_the_entry()
    {
        // Enchanting takes one copy off the plain stack and adds one to the stack with the same
        // label and runes, making that entry if there is none. After the first call the list holds
        // two entries of one copy each.
        var plain = Hold(Sword, 2);
        Runes(Hp, 2);
        GlobalParam.mony = 500;

        var first = MKajiya.Enchant(plain, Hp, RuneLabel.NONE);

        Assert.NotNull(first);
        Assert.Equal(1, MItem.GetInfo(Sword).have);
        var enchanted = MItem.GetInfo(new EquipInfo(Sword) { magic1 = Hp });
        Assert.Equal(1, enchanted.have);
        Assert.Equal(2, GlobalParam.equipList.Count);

        Assert.NotNull(MKajiya.Enchant(plain, Hp, RuneLabel.NONE));

        // The second call used up the last plain copy, so its entry is gone and the lookup returns
        // a piece with the label NONE. Assert.Same shows that the new copy joined the existing
        // entry instead of starting another.
        Assert.Equal(EquipLabel.NONE, MItem.GetInfo(Sword).label);
        Assert.Same(enchanted, Assert.Single(GlobalParam.equipList));
        Assert.Equal(2, enchanted.have);
        Assert.Equal(0, GlobalParam.runeList[(int)Hp].have);
        Assert.Equal(500 - 100 - 100, GlobalParam.mony);
        Assert.Equal(2, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08]);
    }

    [Theory]
    [InlineData(Atk, RuneLabel.NONE, 1)]
    [InlineData(RuneLabel.NONE, Atk, 1)]
    [InlineData(Hp, Atk, 2)]
    public void The_trophy_rises_by_the_runes_set_and_each_rune_is_taken_once(RuneLabel slot1, RuneLabel slot2, int count)
    {
        var plain = Hold(Sword, 1);
        Runes(Hp, 3);
        Runes(Atk, 3);
        // Starting from 5 shows that the counter is added to and not overwritten. It rises by the
        // runes set, so a deal with Hp and Atk adds 2. Atk is in each case and drops from 3 to 2;
        // Hp drops only where slot 1 holds it.
        GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08] = 5;

        Assert.NotNull(MKajiya.Enchant(plain, slot1, slot2));

        Assert.Equal(5 + count, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08]);
        Assert.Equal(slot1 == Hp ? 2 : 3, GlobalParam.runeList[(int)Hp].have);
        Assert.Equal(2, GlobalParam.runeList[(int)Atk].have);
        Assert.Equal(10000 - MKajiya.GetCost(slot1, slot2), GlobalParam.mony);
    }

    [Fact]
    public void An_enchanting_whose_stack_already_holds_99_takes_nothing()
    {
        var plain = Hold(Sword, 1);
        // A stack holds at most 99, and the enchanted copy would be the hundredth. The room has to
        // be checked before the piece, runes and gold are taken, or the player would pay for a
        // piece that cannot be stored.
        var full = Hold(Sword, 99, Hp);
        Runes(Hp, 1);
        GlobalParam.mony = 500;

        Assert.Null(MKajiya.Enchant(plain, Hp, RuneLabel.NONE));

        Assert.Equal(1, plain.have);
        Assert.Equal(99, full.have);
        Assert.Equal(1, GlobalParam.runeList[(int)Hp].have);
        Assert.Equal(500, GlobalParam.mony);
        Assert.Equal(0, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_08]);
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("already holds 99", StringComparison.Ordinal));
    }

    [Fact]
    public void A_worn_single_copy_is_not_enchanted()
    {
        // The rune and the gold are there and Lid has two open slots, so the worn single copy is
        // the only reason for the refusal.
        var lid = Hold(Lid, 1);
        Wear(lid, 1);
        Runes(Hp, 1);

        Assert.Null(MKajiya.Enchant(lid, Hp, RuneLabel.NONE));
        Assert.Equal(1, lid.have);
        Assert.Equal(1, GlobalParam.runeList[(int)Hp].have);
    }

    // ---- breaking ----

    [Theory]
    [InlineData(Hp, RuneLabel.NONE)]
    [InlineData(Hp, Atk)]
    public void Breaking_returns_the_runes_uses_one_breaking_item_and_takes_the_piece(RuneLabel magic1, RuneLabel magic2)
    {
        // Two copies are broken one after the other. The first leaves the entry with one copy, one
        // breaking item fewer and each of its runes back in the rune stacks; the second empties
        // the entry, which must then leave equipList rather than stay with a count of 0.
        var piece = Hold(Sword, 2, magic1, magic2);
        Chisels = 3;
        Runes(Atk, 4);

        Assert.True(MKajiya.Break(piece));

        Assert.Equal(2, Chisels);
        Assert.Equal(1, GlobalParam.runeList[(int)Hp].have);
        Assert.Equal(magic2 == Atk ? 5 : 4, GlobalParam.runeList[(int)Atk].have);
        Assert.Equal(1, piece.have);
        Assert.True(MKajiya.Break(piece));
        Assert.DoesNotContain(piece, GlobalParam.equipList);
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(0, 99)]
    public void A_break_whose_rune_stack_already_holds_99_takes_nothing(int hp, int atk)
    {
        // Both runes need room before anything changes. In the case 0 and 99 the first rune would
        // fit and the second not; adding Hp before checking Atk would hand out a rune while the
        // piece stays whole.
        var piece = Hold(Sword, 1, Hp, Atk);
        Chisels = 1;
        Runes(Hp, hp);
        Runes(Atk, atk);

        Assert.False(MKajiya.Break(piece));

        Assert.Equal(1, Chisels);
        Assert.Equal(1, piece.have);
        Assert.Contains(piece, GlobalParam.equipList);
        Assert.Equal((hp, atk), (GlobalParam.runeList[(int)Hp].have, GlobalParam.runeList[(int)Atk].have));
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no room", StringComparison.Ordinal));
    }

    [Fact]
    public void A_worn_single_enchanted_copy_is_not_broken()
    {
        var piece = Hold(Lid, 1, Hp);
        // The worn copy carries the same rune as the stack, so it counts against it. A breaking
        // item is at hand, so the refusal comes from the piece being worn.
        Wear(piece, 1);
        Chisels = 1;

        Assert.False(MKajiya.Break(piece));
        Assert.Equal(1, piece.have);
        Assert.Equal(1, Chisels);
    }
}
