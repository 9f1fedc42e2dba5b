/// <summary>
/// Pins the starting values of the character, equipment, stock, recipe filter, register and shop
/// records, and the two copies between a character's live states and its saved ones. SetSaveParam
/// copies from stateList into saveParam.stateList and GetSaveParam copies the other way. The saved
/// list is the shorter of the two, and its length decides how many leading entries move. Each test
/// builds its own objects, so no state is shared and the order of the tests does not matter.
/// </summary>
public class CharacterInfoTests
{
    [Fact]
    public void A_new_character_wears_the_first_weapon_and_nothing_else()
    {
        var chara = new CharacterInfo();
        var equip = chara.saveParam.equip;
        Assert.Equal(4, equip.Length);
        Assert.Equal(EquipLabel.EQUIP_001, equip[0].label);
        Assert.All(equip.Skip(1), e => Assert.Equal(EquipLabel.NONE, e.label));
        // Slots 1 to 3 hold equal values, so a count of four shows that each slot has its own
        // object. With one shared empty record, equipping one slot would change the others too.
        Assert.Equal(4, equip.Distinct().Count());
        Assert.All(equip, e =>
        {
            Assert.Equal(0, e.have);
            Assert.Equal(RuneLabel.NONE, e.magic1);
            Assert.Equal(RuneLabel.NONE, e.magic2);
        });
    }

    [Fact]
    public void A_new_character_is_unclaimed_outside_a_battle_with_no_states()
    {
        var chara = new CharacterInfo();
        Assert.Equal(eCharacterType.Max, chara.characterType);
        // The start value must be -1 and not 0, because battle number 0 already counts as being in
        // a battle when parameters are computed.
        Assert.Equal(-1, chara.battleNo);
        Assert.Equal(0, chara.menuNo);
        Assert.Equal(46, chara.stateList.Length);
        Assert.All(chara.stateList, s => Assert.Equal(0f, s));
        Assert.Equal(EnemyLabel.NONE, chara.enemyLabel);
        Assert.Equal(SkillLabel.NONE, chara.backUseSkill);
        Assert.Empty(chara.skillList);
        Assert.Empty(chara.battleActiveSkillList);
        Assert.Empty(chara.damageList);
        Assert.Null(chara.battleGridObject.grid3D);
        Assert.Null(chara.battleGridObject.grid2D);
    }

    [Fact]
    public void A_new_persistent_part_has_its_arrays_at_their_sizes_and_no_equipment()
    {
        var save = new CharacterSaveParam();
        Assert.Equal(PlayerLabel.NONE, save.playerLabel);
        Assert.Equal(new int[5], save.ep);
        Assert.Equal(new int[11], save.boostItemNum);
        Assert.Equal(new int[40], save.skillSort);
        Assert.Equal(new float[5], save.stateList);
        // The four slots are added by CharacterInfo. A CharacterSaveParam built alone has none, so
        // reading equip[0] on it would throw.
        Assert.Empty(save.equip);
        Assert.Equal(EatAbilityLabel.NONE, save.eatAbility);
        Assert.Equal(0, save.lv);
    }

    [Fact]
    public void The_lasting_ailments_go_to_the_save_and_back_and_the_other_states_are_left_alone()
    {
        var chara = new CharacterInfo();
        // POIZ and PARA are entries 1 and 4, inside the five saved ones. DEAD and the skill state
        // lie beyond them and must not reach the save.
        chara.stateList[(int)StateType.POIZ] = 3f;
        chara.stateList[(int)StateType.PARA] = 125f;
        chara.stateList[(int)StateType.DEAD] = 1f;
        chara.stateList[(int)StateType.SKILL_050_QUICK_RUSH] = 7f;

        chara.SetSaveParam();
        Assert.Equal(new[] { 0f, 3f, 0f, 0f, 125f }, chara.saveParam.stateList);

        // Both live values change after the save, so reading back must restore 3 for POIZ but
        // leave DEAD at its newer 2.
        chara.stateList[(int)StateType.POIZ] = 0f;
        chara.stateList[(int)StateType.DEAD] = 2f;
        chara.GetSaveParam();
        Assert.Equal(3f, chara.stateList[(int)StateType.POIZ]);
        Assert.Equal(125f, chara.stateList[(int)StateType.PARA]);
        Assert.Equal(2f, chara.stateList[(int)StateType.DEAD]);
        Assert.Equal(7f, chara.stateList[(int)StateType.SKILL_050_QUICK_RUSH]);
    }

    [Fact]
    public void A_shorter_saved_state_list_copies_only_its_own_entries()
    {
        var chara = new CharacterInfo();
        chara.stateList[3] = 4f;
        chara.stateList[4] = 5f;
        // With three saved entries, live entries 3 and 4 keep their 4 and 5. Writing back then
        // fills the same three and does not lengthen the saved array.
        chara.saveParam.stateList = new[] { 0f, 9f, 8f };
        chara.GetSaveParam();
        Assert.Equal(new[] { 0f, 9f, 8f, 4f, 5f }, chara.stateList.Take(5));
        chara.SetSaveParam();
        Assert.Equal(new[] { 0f, 9f, 8f }, chara.saveParam.stateList);
    }

    [Fact]
    public void Copying_equipment_makes_a_separate_record_and_copying_none_gives_an_empty_one()
    {
        var stock = new EquipInfo(EquipLabel.EQUIP_030) { have = 4, magic1 = RuneLabel.RUNE_001, magic2 = RuneLabel.RUNE_002 };
        var copy = new EquipInfo(stock);
        Assert.NotSame(stock, copy);
        Assert.Equal((EquipLabel.EQUIP_030, 4, RuneLabel.RUNE_001, RuneLabel.RUNE_002), (copy.label, copy.have, copy.magic1, copy.magic2));
        stock.have = 1;
        Assert.Equal(4, copy.have);

        // A null source is accepted and gives the same values as an empty slot, so callers can
        // copy a missing record without a check.
        var none = new EquipInfo((EquipInfo?)null);
        Assert.Equal((EquipLabel.NONE, 0, RuneLabel.NONE, RuneLabel.NONE), (none.label, none.have, none.magic1, none.magic2));
    }

    [Fact]
    public void The_stock_records_start_with_their_label_and_nothing_held()
    {
        Assert.Equal((ItemLabel.ITEM_05, 0), (new ItemInfo(ItemLabel.ITEM_05).label, new ItemInfo(ItemLabel.ITEM_05).have));
        Assert.Equal((EquipLabel.EQUIP_002, 0), (new EquipInfo(EquipLabel.EQUIP_002).label, new EquipInfo(EquipLabel.EQUIP_002).have));
        var filter = new SaveRecipeFilter();
        Assert.Equal((3, 19, 6), (filter.viewRecipe.Length, filter.cookingCategory.Length, filter.sortOder.Length));
        Assert.All(filter.viewRecipe.Concat(filter.cookingCategory).Concat(filter.sortOder), v => Assert.Equal(0, v));
        var register = new RegisterInfo();
        Assert.Equal(RecipeLabel.NONE, register.label);
        Assert.Equal(0, register.registNum);
        var shop = new ShopInfo();
        Assert.Equal(NpcLabel.NONE, shop.label);
        Assert.Empty(shop.foodList);
    }
}
