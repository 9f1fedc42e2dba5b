/// <summary>
/// Guards the numeric values of the label enums for equipment, runes, enchantments, skills and
/// effects. Row counts and numbered names are checked for whole types through LabelAssert, and
/// single members are pinned by value. A last test ties a run of enchantment kinds to the enemy
/// categories, which works only while both keep their order. When a row is added, the count, any
/// offset behind it and the pinned members have to change together.
/// </summary>
public class EquipLabelTests
{
    /// <summary>
    /// The count equals the value of the last row, as with EQUIP_324 and SKILL_169_FULL_WEAKEN in
    /// the pinned list below.
    /// </summary>
    [Theory]
    [InlineData(typeof(ActionTypeLabel), 8)]
    [InlineData(typeof(RangeLabel), 4)]
    [InlineData(typeof(EquipLabel), 324)]
    [InlineData(typeof(RuneLabel), 219)]
    [InlineData(typeof(EnchantMagicCategoryLabel), 75)]
    [InlineData(typeof(SkillLabel), 169)]
    [InlineData(typeof(EffectLabel), 159)]
    public void Rows_are_dense_with_Num_one_past_the_last(Type label, int rows)
        => LabelAssert.RowsAreDense(label, rows);

    /// <summary>
    /// Effects need two offsets. EFFECT_BATTLE_WEAPON takes value 1, so EFFECT_BTTLE_001 is 1 + 1 =
    /// 2 and EFFECT_BTTLE_148 is 149; the event effects follow, with EFFECT_EVENT_001 at 1 + 149 =
    /// 150. The spelling BTTLE is that of the members, and the pattern must match it. The skill
    /// pattern has no end anchor because a word follows the three digits, as in SKILL_012_ESCAPE.
    /// </summary>
    [Theory]
    [InlineData(typeof(ActionTypeLabel), @"^ACTION_TYPE_(\d+)$", 0)]
    [InlineData(typeof(RangeLabel), @"^RANGE_(\d+)$", 0)]
    [InlineData(typeof(EquipLabel), @"^EQUIP_(\d+)$", 0)]
    [InlineData(typeof(RuneLabel), @"^RUNE_(\d+)$", 0)]
    [InlineData(typeof(SkillLabel), @"^SKILL_(\d{3})_", 0)]
    [InlineData(typeof(EffectLabel), @"^EFFECT_BTTLE_(\d+)$", 1)]
    [InlineData(typeof(EffectLabel), @"^EFFECT_EVENT_(\d+)$", 149)]
    public void Numbered_members_stand_at_their_number(Type label, string pattern, int offset)
        => LabelAssert.NumberedNamesMatchValues(label, pattern, offset);

    /// <summary>
    /// The enchantment names carry no running number, so the name patterns cannot check them.
    /// Pinning members at both ends of a run, such as ENCHANT_DYING_ATK at 52 and ENCHANT_DYING_SPD
    /// at 58, shows a row inserted or removed between them.
    /// </summary>
    [Theory]
    [InlineData(ActionTypeLabel.ACTION_TYPE_07, 7)]
    [InlineData(ActionTypeLabel.ACTION_TYPE_08, 8)]
    [InlineData(RangeLabel.RANGE_04, 4)]
    [InlineData(EquipLabel.EQUIP_001, 1)]
    [InlineData(EquipLabel.EQUIP_030, 30)]
    [InlineData(EquipLabel.EQUIP_324, 324)]
    [InlineData(RuneLabel.RUNE_138, 138)]
    [InlineData(RuneLabel.RUNE_143, 143)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_HP_UP, 1)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_HPMP_UP, 3)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ATK_UP, 4)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_LUK_UP, 11)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_CRT_UP, 12)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_GRD_UP, 13)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_COUNTER_UP, 14)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_PYH_REGI_UP, 15)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_4ALL_REGI_UP, 23)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_POISON_HALFREGI, 24)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_DEATH_FULLREGI, 32)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ABNORMAL_FULLREGI, 34)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_USEMP_DOWN, 35)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_GUTS, 36)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK, 39)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_WEAPON_ATTR, 40)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_DROP_UP, 41)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_EP_UP, 42)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_TURN_HP, 43)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ADD_DMG, 44)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ADD_PARA, 48)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK_HALFREGI, 49)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_DMG_REFLECTION, 51)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_DYING_ATK, 52)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_DYING_SPD, 58)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_SP_BIRD, 59)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_SP_FLY, 67)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_SP_WATER, 68)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_SP_UNDEAD, 69)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_FIELD_PICK, 70)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ENEMY_INFO, 71)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_STEAL_UP, 72)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_TARGET_DOWN, 73)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_TARGET_UP, 74)]
    [InlineData(EnchantMagicCategoryLabel.ENCHANT_ENCOUNT_UP, 75)]
    [InlineData(SkillLabel.SKILL_001_CUT_OFF, 1)]
    [InlineData(SkillLabel.SKILL_012_ESCAPE, 12)]
    [InlineData(SkillLabel.SKILL_078_LIGHTNING, 78)]
    [InlineData(SkillLabel.SKILL_106_FIND_ENHANCEMENT, 106)]
    [InlineData(SkillLabel.SKILL_112_VIGILANCE, 112)]
    [InlineData(SkillLabel.SKILL_149_POISDON_CLAW, 149)]
    [InlineData(SkillLabel.SKILL_169_FULL_WEAKEN, 169)]
    [InlineData(EffectLabel.EFFECT_BATTLE_WEAPON, 1)]
    [InlineData(EffectLabel.EFFECT_BTTLE_001, 2)]
    [InlineData(EffectLabel.EFFECT_BTTLE_038, 39)]
    [InlineData(EffectLabel.EFFECT_BTTLE_148, 149)]
    [InlineData(EffectLabel.EFFECT_EVENT_001, 150)]
    [InlineData(EffectLabel.EFFECT_EVENT_010, 159)]
    public void Members_the_game_names_keep_their_values(object member, int value)
        => Assert.Equal(value, Convert.ToInt32(member));

    /// <summary>
    /// The kind for category c is 58 + c, so category 1 gives 59, ENCHANT_SP_BIRD, and category 11
    /// gives 69, ENCHANT_SP_UNDEAD. A value without a member prints as digits, so a gap in the run
    /// fails the prefix check as well.
    /// </summary>
    [Fact]
    public void Category_bonus_kinds_follow_the_enemy_categories()
    {
        // kinds 59 to 69 pair with enemy categories 1 to 11
        for (int c = 1; c <= 11; c++)
            Assert.StartsWith("ENCHANT_SP_", ((EnchantMagicCategoryLabel)(58 + c)).ToString());
        // Fixes both ends of the run, since the prefix alone would not notice the kinds changing
        // places: 59 + 10 = 69.
        Assert.Equal(EnchantMagicCategoryLabel.ENCHANT_SP_BIRD + 10, EnchantMagicCategoryLabel.ENCHANT_SP_UNDEAD);
    }
}
