/// <summary>
/// Guards the numeric values of the label enums for characters, enemies, costumes and related
/// tables. The first two tests hand whole enum types to LabelAssert, checking the row count and the
/// numbers within names; the last pins single members by value. Inserting or reordering a member
/// shifts the values after it, which these checks are there to catch.
/// </summary>
public class CharaLabelTests
{
    [Theory]
    [InlineData(typeof(ArtifactLabel), 7)]
    [InlineData(typeof(ExpTableLabel), 99)]
    [InlineData(typeof(PlayerLabel), 7)]
    [InlineData(typeof(EnemyLabel), 110)]
    [InlineData(typeof(EnemyCategoryLabel), 11)]
    [InlineData(typeof(EnemyUnitLabel), 136)]
    [InlineData(typeof(EncountLabel), 108)]
    [InlineData(typeof(CostumeLabel), 14)]
    [InlineData(typeof(EatAbilityLabel), 75)]
    public void Rows_are_dense_with_Num_one_past_the_last(Type label, int rows)
        => LabelAssert.RowsAreDense(label, rows);

    /// <summary>
    /// A member's value is the number in its name plus the offset: ENEMY_UNIT_F01 is 1 + 111 = 112,
    /// because the F units follow the 111 plain ones. CostumeLabel has no numbered names, so only
    /// the row count and the single members below cover it.
    /// </summary>
    [Theory]
    [InlineData(typeof(ArtifactLabel), @"^ARTIFACT_(\d+)$", 0)]
    [InlineData(typeof(ExpTableLabel), @"^LV_(\d+)$", 0)]
    [InlineData(typeof(PlayerLabel), @"^PLAYER_(\d+)$", 0)]
    [InlineData(typeof(EnemyLabel), @"^ENEMY_(\d+)$", 0)]
    [InlineData(typeof(EnemyCategoryLabel), @"^ENEMY_CATEGORY_(\d+)$", 0)]
    [InlineData(typeof(EnemyUnitLabel), @"^ENEMY_UNIT_(\d+)$", 0)]
    [InlineData(typeof(EnemyUnitLabel), @"^ENEMY_UNIT_F(\d+)$", 111)]
    [InlineData(typeof(EncountLabel), @"^ENCOUNT_(\d+)$", 0)]
    [InlineData(typeof(EatAbilityLabel), @"^EAT_ABILITY_(\d+)$", 0)]
    public void Numbered_members_stand_at_their_number(Type label, string pattern, int offset)
        => LabelAssert.NumberedNamesMatchValues(label, pattern, offset);

    /// <summary>
    /// Taking object lets one theory hold members of different enums; Convert.ToInt32 reads the
    /// value of each boxed member.
    /// </summary>
    [Theory]
    [InlineData(PlayerLabel.PLAYER_01, 1)]
    [InlineData(PlayerLabel.PLAYER_07, 7)]
    [InlineData(ExpTableLabel.LV_99, 99)]
    [InlineData(EnemyLabel.ENEMY_110, 110)]
    [InlineData(EnemyCategoryLabel.ENEMY_CATEGORY_10, 10)]
    [InlineData(EnemyUnitLabel.ENEMY_UNIT_111, 111)]
    [InlineData(EnemyUnitLabel.ENEMY_UNIT_F01, 112)]
    [InlineData(EnemyUnitLabel.ENEMY_UNIT_F25, 136)]
    [InlineData(CostumeLabel.COSTUME_BEAR_BROWN, 1)]
    [InlineData(CostumeLabel.COSTUME_BEAR_PANDA, 5)]
    [InlineData(CostumeLabel.COSTUME_RABBIT_BROWN, 6)]
    [InlineData(CostumeLabel.COSTUME_SWALLOW, 9)]
    [InlineData(CostumeLabel.COSTUME_HIYOKO, 11)]
    [InlineData(CostumeLabel.COSTUME_BUTLER, 14)]
    [InlineData(EatAbilityLabel.EAT_ABILITY_072, 72)]
    [InlineData(EatAbilityLabel.EAT_ABILITY_073, 73)]
    [InlineData(EatAbilityLabel.EAT_ABILITY_075, 75)]
    public void Members_the_game_names_keep_their_values(object member, int value)
        => Assert.Equal(value, Convert.ToInt32(member));
}
