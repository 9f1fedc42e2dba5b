/*
 * Checks what walking through a dungeon costs the party: poison and other ailments run down with
 * the distance, poison takes HP on a tick, and encounter effects wear off. Most tests set the
 * timers in GlobalParam and in the members' stateList, call UpDateState with a distance and then
 * read timers, HP, toasts, tint and effect objects. SetPartyFieldState, Init and the end of the
 * menu work the display out afresh from the same values. The constructor makes the current map a
 * dungeon, so a test for the world outside has to change worldMap first. Frames are stepped only
 * for the damage flash and the menu return.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The dungeon walk on a flat field: two party members with 100 HP each, a toast pool on the field, a tinted
/// figure with its poison and encounter effects.
/// </summary>
public sealed class MapPlayerDungeonTests : IDisposable
{
    private static readonly Color Normal = GlobalDefine.PLAYER_NORMAL;
    private static readonly Color Poizon = GlobalDefine.PLAYER_POIZON;
    private static readonly Color Damage = GlobalDefine.PLAYER_DAMAGE;

    private readonly FieldFixture m_Field = new();
    private readonly BattleFuncWindowPoolManager m_Toasts;

    public MapPlayerDungeonTests()
    {
        var rules = m_Field.Rules;
        rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r => r.DungeonFlag = true);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        Text(rules, SystemStringLabel.STATE_HEAL, " cured");
        Text(rules, SystemStringLabel.STATE_END, " wore off");
        Text(rules, SystemStringLabel.STATE_POIZ, "Poison");
        Text(rules, SystemStringLabel.STATE_DARK, "Blind");
        Text(rules, SystemStringLabel.STATE_SIRN, "Silence");
        Text(rules, SystemStringLabel.STATE_PARA, "Paralysis");
        rules.Set<Item>(ItemLabel.ITEM_14, r => { r.ItemName_jp = r.ItemName_en = "Quiet Incense"; });
        rules.Set<Item>(ItemLabel.ITEM_15, r => { r.ItemName_jp = r.ItemName_en = "Lure Bell"; });
        rules.Set<Skill>(SkillLabel.SKILL_017_STEALTH, r => { r.SkillName_jp = r.SkillName_en = "Stealth"; });
        Member(0, PlayerLabel.PLAYER_01, "icon_a");
        Member(1, PlayerLabel.PLAYER_02, "icon_b");

        m_Toasts = new SceneObject("Toasts").AddComponent<BattleFuncWindowPoolManager>();
        // The player reports cures and ended effects through this shared pool. Placing the test's
        // own pool there lets Toasts read the messages back.
        GlobalParam.objectSet.menuFuncWindowPool = m_Toasts;
        var player = m_Field.Player;
        player.m_SpriteRenderer!.sharedMaterial = new Material("player", "Sprites/Default");
        player.poizonEffect = Effect("Poizon");
        player.encountUpEffect = Effect("Up");
        player.encountDwEffect = Effect("Dw");
    }

    public void Dispose() => m_Field.Dispose();

    private MapPlayerController Player => m_Field.Player;

    /// <summary>
    /// Looks the member up through the three party slots, so it relies on Member having filled both
    /// playerInfo and forcePlayer for that slot.
    /// </summary>
    private static CharacterInfo Chara(int slot) => MCharaParam.GetForceCharaInfo(slot)!;

    private Color Tint => Player.m_SpriteRenderer!.material!.GetColor(MapPlayerController.EMISSION_COLOR);

    /// <summary>
    /// Joins text and icon into one string per toast and keeps the list's order, so one comparison
    /// covers wording, icon and sequence.
    /// </summary>
    private string[] Toasts => m_Toasts.m_StackList_string.Select(t => t.stringText + "@" + t.iconText).ToArray();

    private SceneObject Effect(string name)
    {
        var o = new SceneObject(name, Player.transform);
        // Effects start hidden, so one that is found active was switched on by the code under test
        // or by the test itself.
        o.SetActive(false);
        return o;
    }

    private static void Text(RulesFixture rules, SystemStringLabel label, string text)
        => rules.Set<SystemString>(label, r => { r.text_jp = text; r.text_en = text; });

    private void Member(int slot, PlayerLabel label, string icon)
    {
        // With these values the maximum HP at level 1 is 100, which makes a poison tick of 5
        // percent exactly 5 HP.
        m_Field.Rules.Set<Player>(label, r => { r.InitHP = 100; r.LimitHP = 0; r.TypeHP = 1f; r.BattleIconName = icon; });
        var chara = GlobalParam.playerInfo[slot];
        chara.characterType = eCharacterType.Player;
        chara.saveParam.playerLabel = label;
        chara.saveParam.partyFlag = true;
        chara.saveParam.lv = 1;
        chara.saveParam.hpNow = 100;
        // Being flagged as a party member isn't enough for the walk. The member must also hold one
        // of the slots, which this line gives him.
        GlobalParam.forcePlayer[slot] = label;
    }

    /// <summary>
    /// One poison case: state before, distance, state after. The positional values describe the
    /// first member. The second defaults to healthy with 100 HP before and after, and no toasts are
    /// expected, so a case names only what differs.
    /// </summary>
    public sealed record Tick(string Name, float Distance, float Count, float PoizA, int HpA, float CountAfter, float PoizAfterA, int HpAfterA)
    {
        public float PoizB;
        public int HpB = 100;
        public float PoizAfterB;
        public int HpAfterB = 100;
        public string[] Toasts = [];
        /// <summary>
        /// The test runner shows this text for the case, so a failure is listed under its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// One unit takes 10 off both the count and each poison timer. A count of 60 becomes 50 and
    /// nothing happens; 5 or 10 reaches zero or less, which is a tick and sets it back to 60. The
    /// damage follows the maximum HP, not what is left: 80 drops to 75, not 76. A timer that ends
    /// on the tick is cleared before the damage. A fallen member's timer stays at 100, though the
    /// count still restarts.
    /// </summary>
    public static TheoryData<Tick> Ticks => new()
    {
        // 1 unit walked is 10 step units
        new Tick("no tick before the count runs out", 1f, 60f, 100f, 100, 50f, 90f, 100),
        new Tick("a tick takes 5 percent of the maximum HP and starts the count again", 1f, 5f, 100f, 100, 60f, 90f, 95),
        new Tick("poison never fells: 3 HP drops to 1", 1f, 10f, 100f, 3, 60f, 90f, 1),
        new Tick("two poisoned members both take the tick", 1f, 10f, 100f, 80, 60f, 90f, 75) { PoizB = 50f, PoizAfterB = 40f, HpAfterB = 95 },
        new Tick("a timer running out on a tick hurts nobody and says so", 1f, 10f, 10f, 100, 60f, 0f, 100)
            { Toasts = ["Poison cured@icon_a"] },
        new Tick("a fallen member's timer stands still", 1f, 10f, 100f, 0, 60f, 100f, 0),
        new Tick("standing still runs nothing down", 0f, 30f, 100f, 100, 30f, 100f, 100),
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void Poison_on_the_walk(Tick t)
    {
        Chara(0).stateList[(int)StateType.POIZ] = t.PoizA;
        Chara(0).saveParam.hpNow = t.HpA;
        Chara(1).stateList[(int)StateType.POIZ] = t.PoizB;
        Chara(1).saveParam.hpNow = t.HpB;
        GlobalParam.fieldPoiznCount = t.Count;

        // Called directly with a distance instead of walking there, so the numbers don't depend on
        // frames or stick speed.
        Player.UpDateState(t.Distance);

        Assert.Equal(t.CountAfter, GlobalParam.fieldPoiznCount);
        Assert.Equal((t.PoizAfterA, t.HpAfterA), (Chara(0).stateList[(int)StateType.POIZ], Chara(0).saveParam.hpNow));
        Assert.Equal((t.PoizAfterB, t.HpAfterB), (Chara(1).stateList[(int)StateType.POIZ], Chara(1).saveParam.hpNow));
        Assert.Equal(t.Toasts, Toasts);
    }

    [Fact]
    public void A_tick_flashes_the_figure_for_two_frames_and_leaves_it_green()
    {
        // Run while nobody is poisoned, so the figure starts without the green. The red and the
        // green seen later come from the tick.
        Player.SetPartyFieldState();
        Chara(0).stateList[(int)StateType.POIZ] = 100f;
        // 5 minus the 10 steps of one unit falls below zero, so the next call is certain to tick.
        GlobalParam.fieldPoiznCount = 5f;
        Player.UpDateState(1f);
        Assert.Equal(Damage, Tint);
        // m_ColorMove holds the running flash and is null when there is none. The flash itself
        // needs frames, so it is still running right after the call.
        Assert.NotNull(Player.m_ColorMove);
        m_Field.Host.Step();
        Assert.Equal(Damage, Tint);
        m_Field.Host.Step();
        Assert.Equal(Poizon, Tint);
        Assert.Null(Player.m_ColorMove);
    }

    [Fact]
    public void The_last_cure_stops_the_flash_and_turns_the_figure_back_at_once_while_another_poison_keeps_it_green()
    {
        Chara(0).stateList[(int)StateType.POIZ] = 100f;
        Chara(1).stateList[(int)StateType.POIZ] = 15f;
        Player.SetPartyFieldState();
        Assert.Equal((Poizon, true, 60f), (Tint, Player.poizonEffect!.activeSelf, GlobalParam.fieldPoiznCount));

        // Two units are 20 steps: member 1 goes from 15 to cured and member 0 from 100 to 80. The
        // count only falls from 60 to 40, so no tick mixes in.
        Player.UpDateState(2f);   // member 1 is cured; member 0 is still poisoned
        Assert.Equal((Poizon, true), (Tint, Player.poizonEffect.activeSelf));
        Assert.Equal(["Poison cured@icon_b"], Toasts);

        GlobalParam.fieldPoiznCount = 5f;
        Player.UpDateState(1f);   // a tick on member 0 starts a flash
        Assert.Equal(Damage, Tint);
        Chara(0).stateList[(int)StateType.POIZ] = 5f;
        // The 10 steps clear the remaining 5 of poison. The count was set back to 60 by the tick
        // before and is now 50, so no second flash starts.
        Player.UpDateState(1f);   // and his cure ends it in the same frame
        Assert.Equal((Normal, false), (Tint, Player.poizonEffect.activeSelf));
        Assert.Null(Player.m_ColorMove);
        // A flash left running would paint the figure green again two frames later. Stepping past
        // that point shows that it was really stopped.
        m_Field.Host.Step(3);
        Assert.Equal(Normal, Tint);
    }

    [Fact]
    public void Every_ailment_runs_down_in_its_order_and_each_cure_is_told_with_the_members_icon()
    {
        var a = Chara(0).stateList;
        a[(int)StateType.PARA] = 4f;
        a[(int)StateType.DARK] = 4f;
        a[(int)StateType.SIRN] = 30f;
        Chara(1).stateList[(int)StateType.SIRN] = 2f;
        Player.UpDateState(0.5f);
        // Half a unit is 5 steps, so timers of 4 and 2 run out while 30 becomes 25. Paralysis was
        // set before blindness above but is told after it, so the order belongs to the walk and
        // not to the assignments.
        Assert.Equal(["Blind cured@icon_a", "Paralysis cured@icon_a", "Silence cured@icon_b"], Toasts);
        Assert.Equal(25f, a[(int)StateType.SIRN]);
        // the tick count starts again even with nobody poisoned
        Assert.Equal(60f, GlobalParam.fieldPoiznCount);
    }

    /// <summary>
    /// One encounter case: the running item or skill with its time, the equipment bonus and the
    /// distance, then what must be left of them, the toasts and which of the two effect objects is
    /// shown.
    /// </summary>
    public sealed record EffectEnd(string Name, float Time, ItemLabel Item, SkillLabel Skill, int UpA, float Distance, float TimeAfter,
        ItemLabel ItemAfter, SkillLabel SkillAfter, string[] Told, bool Up, bool Down)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Time falls by 10 a unit and stops at 0, so 5, 10 and 3 all end while 25 becomes 15. Ending
    /// clears the item or skill label, tells its name and picks the effect again, now from the
    /// equipment: a bonus of 2 shows the raising one, 0 shows none. In the last two cases nothing
    /// ends, so the lowering effect stays on despite the bonus of 2.
    /// </summary>
    public static TheoryData<EffectEnd> EffectEnds => new()
    {
        new EffectEnd("a lure running out gives way to the equipment's bonus", 5f, ItemLabel.ITEM_15, SkillLabel.NONE, 2, 1f, 0f,
            ItemLabel.NONE, SkillLabel.NONE, ["Lure Bell wore off@icon_0375"], true, false),
        new EffectEnd("incense running out with no equipment shows no effect", 10f, ItemLabel.ITEM_14, SkillLabel.NONE, 0, 1f, 0f,
            ItemLabel.NONE, SkillLabel.NONE, ["Quiet Incense wore off@icon_0375"], false, false),
        new EffectEnd("a skill running out is told by its name", 3f, ItemLabel.NONE, SkillLabel.SKILL_017_STEALTH, 0, 1f, 0f,
            ItemLabel.NONE, SkillLabel.NONE, ["Stealth wore off@icon_0375"], false, false),
        new EffectEnd("an effect still running changes nothing", 25f, ItemLabel.ITEM_14, SkillLabel.NONE, 2, 1f, 15f,
            ItemLabel.ITEM_14, SkillLabel.NONE, [], false, true),
        new EffectEnd("without a running effect the step leaves the effects alone", 0f, ItemLabel.NONE, SkillLabel.NONE, 2, 1f, 0f,
            ItemLabel.NONE, SkillLabel.NONE, [], false, true),
    };

    [Theory]
    [MemberData(nameof(EffectEnds))]
    public void The_encounter_effect_runs_down_with_the_walk(EffectEnd e)
    {
        GlobalParam.encountTime = e.Time;
        GlobalParam.encountItemLabel = e.Item;
        GlobalParam.encountSkillLabel = e.Skill;
        GlobalParam.equipEncountUpA = e.UpA;
        // the effects as a lowered rate left them
        Player.encountUpEffect!.SetActive(false);
        // Starting with the lowering effect on makes a fresh choice visible, since none of the
        // cases in which an effect ends leaves it on.
        Player.encountDwEffect!.SetActive(true);

        Player.UpDateState(e.Distance);

        Assert.Equal((e.TimeAfter, e.ItemAfter, e.SkillAfter), (GlobalParam.encountTime, GlobalParam.encountItemLabel, GlobalParam.encountSkillLabel));
        Assert.Equal(e.Told, Toasts);
        Assert.Equal((e.Up, e.Down), (Player.encountUpEffect.activeSelf, Player.encountDwEffect.activeSelf));
    }

    /// <summary>
    /// The last value is the effect to show: 1 raises the encounter rate, -1 lowers it, 0 shows
    /// nothing. While time is left, the item decides, then the skill, and the equipment is not
    /// asked. With no time left, the labels are ignored, so ITEM_14 at time 0 gives way to the
    /// bonus of -3 and the result is 1.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, ItemLabel.ITEM_14, SkillLabel.NONE, 0, -1)]
    [InlineData(true, 5f, ItemLabel.ITEM_15, SkillLabel.SKILL_017_STEALTH, 0, 1)]   // items before skills
    [InlineData(true, 5f, ItemLabel.NONE, SkillLabel.SKILL_003_POOR_GOD, 0, 1)]
    [InlineData(true, 5f, ItemLabel.NONE, SkillLabel.SKILL_017_STEALTH, 4, -1)]
    [InlineData(true, 5f, ItemLabel.ITEM_13, SkillLabel.NONE, 4, 0)]                 // a running effect hides the equipment
    [InlineData(true, 0f, ItemLabel.ITEM_14, SkillLabel.NONE, -3, 1)]               // any bonus other than 0 raises
    [InlineData(true, 0f, ItemLabel.NONE, SkillLabel.NONE, 0, 0)]
    [InlineData(false, 5f, ItemLabel.ITEM_14, SkillLabel.NONE, 4, 0)]               // nothing outside the dungeons
    public void The_encounter_effect_shown(bool dungeon, float time, ItemLabel item, SkillLabel skill, int upA, int expected)
    {
        // The constructor has already chosen a dungeon, so only the outside case has to change the
        // map.
        if (!dungeon) GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        GlobalParam.encountTime = time;
        GlobalParam.encountItemLabel = item;
        GlobalParam.encountSkillLabel = skill;
        GlobalParam.equipEncountUpA = upA;
        Assert.Equal(expected, Player.CheckEncountFunc());
    }

    [Fact]
    public void The_set_up_sums_the_encounter_runes_of_the_party_and_shows_the_poison()
    {
        var rules = m_Field.Rules;
        // The two runes carry different values and sit in different equipment places and rune
        // slots, so the sums come out right only if both members and both places are read: -2 and
        // -1 give -3, 5 and 3 give 8.
        rules.Set<Rune>(RuneLabel.RUNE_001, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_ENCOUNT_UP; r.ValA = -2; r.ValB = 5; });
        rules.Set<Rune>(RuneLabel.RUNE_002, r => { r.EnchantMagicCategory = EnchantMagicCategoryLabel.ENCHANT_ENCOUNT_UP; r.ValA = -1; r.ValB = 3; });
        Chara(0).saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_001) { magic1 = RuneLabel.RUNE_001 };
        Chara(1).saveParam.equip[2] = new EquipInfo(EquipLabel.EQUIP_002) { magic2 = RuneLabel.RUNE_002 };
        // a member outside the three slots brings nothing
        GlobalParam.playerInfo[2].saveParam.partyFlag = true;
        GlobalParam.playerInfo[2].saveParam.playerLabel = PlayerLabel.PLAYER_03;
        // The same rune as member 0 wears. Were this member counted, the sums would be -5 and 13.
        GlobalParam.playerInfo[2].saveParam.equip[0] = new EquipInfo(EquipLabel.EQUIP_001) { magic1 = RuneLabel.RUNE_001 };
        Chara(1).stateList[(int)StateType.POIZ] = 30f;

        Player.Init(false);

        Assert.Equal((-3, 8), (GlobalParam.equipEncountUpA, GlobalParam.equipEncountUpB));
        Assert.Equal((Poizon, true, 60f), (Tint, Player.poizonEffect!.activeSelf, GlobalParam.fieldPoiznCount));
        // The sum of -3 still shows the raising effect, because the sign of the equipment bonus
        // plays no part.
        Assert.Equal((true, false), (Player.encountUpEffect!.activeSelf, Player.encountDwEffect!.activeSelf));
        // the dungeon keeps the party as it was
        Assert.Equal(30f, Chara(1).stateList[(int)StateType.POIZ]);
    }

    [Fact]
    public void The_menu_return_recomputes_the_tint_the_count_and_the_effects()
    {
        Chara(0).stateList[(int)StateType.POIZ] = 30f;
        // Brings up the green tint, the poison effect and the count first, so that the return has
        // an old display to replace.
        Player.SetPartyFieldState();
        // the menu cured the poison and a lure was rung
        Chara(0).stateList[(int)StateType.POIZ] = 0f;
        GlobalParam.encountTime = 1500f;
        GlobalParam.encountItemLabel = ItemLabel.ITEM_15;
        Player.MoveStop(true);
        Player.MenuEnd(SELabel.NONE, false, false);
        // The return runs over several frames and works out the display on its way, so it must
        // have finished before the checks.
        m_Field.Host.Step(10);

        Assert.Null(Player.m_MenuEndEnumerator);
        // With nobody poisoned the count is 0 rather than 60. Only a poisoned party gets a full
        // count from this recomputation.
        Assert.Equal((Normal, false, 0f), (Tint, Player.poizonEffect!.activeSelf, GlobalParam.fieldPoiznCount));
        Assert.Equal((true, false), (Player.encountUpEffect!.activeSelf, Player.encountDwEffect!.activeSelf));
    }

    [Fact]
    public void Outside_the_dungeons_the_set_up_refills_and_cures_the_party_and_ends_the_effect()
    {
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        Chara(0).saveParam.hpNow = 10;
        Chara(0).stateList[(int)StateType.POIZ] = 30f;
        GlobalParam.encountTime = 40f;
        GlobalParam.encountItemLabel = ItemLabel.ITEM_15;

        Player.Init(false);

        Assert.Equal((100, 0f), (Chara(0).saveParam.hpNow, Chara(0).stateList[(int)StateType.POIZ]));
        // Leaving the dungeons drops the remaining 40 of the lure together with its label. No
        // toast is checked here, only the cleared state.
        Assert.Equal((0f, ItemLabel.NONE), (GlobalParam.encountTime, GlobalParam.encountItemLabel));
        Assert.Equal((Normal, false, 0f), (Tint, Player.poizonEffect!.activeSelf, GlobalParam.fieldPoiznCount));
        Assert.Equal((false, false), (Player.encountUpEffect!.activeSelf, Player.encountDwEffect!.activeSelf));
    }
}
