using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu.top;

/// <summary>The top screen's rules over a table fixture: the first member selected and the encounter line.</summary>
public class MenuTopRuleTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MenuTopRuleTests()
    {
        for (int p = 1; p <= 3; p++) GlobalParam.playerInfo[p].saveParam.playerLabel = (PlayerLabel)p;
        Text(SystemStringLabel.MENU_MESSAGE_ENCOUNT_LABEL, "#FuncName#:");
        Text(SystemStringLabel.MENU_MESSAGE_ENCOUNT_RUNE, "Runes");
        Text(SystemStringLabel.MENU_MESSAGE_ENCOUNT_UP, "more");
        Text(SystemStringLabel.MENU_MESSAGE_ENCOUNT_DOWN, "fewer");
        m_Fx.Set<Item>(ItemLabel.ITEM_14, r => { r.ItemName_jp = "Pouch"; r.ItemName_en = "Pouch"; });
        m_Fx.Set<Item>(ItemLabel.ITEM_15, r => { r.ItemName_jp = "Bell"; r.ItemName_en = "Bell"; });
        m_Fx.Set<Skill>(SkillLabel.SKILL_003_POOR_GOD, r => { r.SkillName_jp = "Poor God"; r.SkillName_en = "Poor God"; });
        m_Fx.Set<Skill>(SkillLabel.SKILL_017_STEALTH, r => { r.SkillName_jp = "Stealth"; r.SkillName_en = "Stealth"; });
    }

    public void Dispose() => m_Fx.Dispose();

    private void Text(SystemStringLabel label, string text) =>
        m_Fx.Set<SystemString>(label, r => { r.text_jp = text; r.text_en = text; });

    [Theory]
    [InlineData(1, 2, 3, 0)]
    [InlineData(0, 2, 3, 1)]
    [InlineData(0, 0, 3, 2)]
    [InlineData(0, 0, 0, -1)]
    public void The_first_place_that_holds_a_member_is_selected_and_none_with_an_empty_party(int a, int b, int c, int selected)
    {
        GlobalParam.forcePlayer = new[] { (PlayerLabel)a, (PlayerLabel)b, (PlayerLabel)c };
        Assert.Equal(selected, MCharacterCard.FirstMember());
    }

    [Theory]
    // no effect in force: the runes when they raise the encounters, else nothing
    [InlineData(0f, ItemLabel.NONE, SkillLabel.NONE, 0, "")]
    [InlineData(0f, ItemLabel.NONE, SkillLabel.NONE, 5, "Runes:\nmore")]
    // an item or skill in force names itself, whatever the equipment
    [InlineData(30f, ItemLabel.ITEM_14, SkillLabel.NONE, 5, "Pouch:\nfewer")]
    [InlineData(30f, ItemLabel.ITEM_15, SkillLabel.NONE, 0, "Bell:\nmore")]
    [InlineData(30f, ItemLabel.NONE, SkillLabel.SKILL_003_POOR_GOD, 0, "Poor God:\nmore")]
    [InlineData(30f, ItemLabel.NONE, SkillLabel.SKILL_017_STEALTH, 5, "Stealth:\nfewer")]
    // both in force: the first name stays in the line, the last test sets the way
    [InlineData(30f, ItemLabel.ITEM_14, SkillLabel.SKILL_003_POOR_GOD, 0, "Pouch:\nmore")]
    // an item that ran out leaves its label behind, and the runes speak again
    [InlineData(0f, ItemLabel.ITEM_14, SkillLabel.NONE, 2, "Runes:\nmore")]
    public void The_encounter_line_names_what_is_in_force(float time, ItemLabel item, SkillLabel skill, int runes, string line)
    {
        GlobalParam.encountTime = time;
        GlobalParam.encountItemLabel = item;
        GlobalParam.encountSkillLabel = skill;
        GlobalParam.equipEncountUpA = runes;
        Assert.Equal(line, MMenuTop.GetEncountMessage());
    }

    [Fact]
    public void The_equipment_bonus_is_summed_again_from_the_party_and_an_empty_party_clears_it()
    {
        GlobalParam.equipEncountUpA = 7;
        GlobalParam.equipEncountUpB = 3;
        GlobalParam.forcePlayer = new[] { PlayerLabel.NONE, PlayerLabel.NONE, PlayerLabel.NONE };
        MMenuTop.SetEquipEncount();
        Assert.Equal((0, 0), (GlobalParam.equipEncountUpA, GlobalParam.equipEncountUpB));
    }
}
