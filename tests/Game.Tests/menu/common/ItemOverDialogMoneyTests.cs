using Tavern.Game.Tests.field.treasure;

namespace Tavern.Game.Tests.menu.common;

/// <summary>The over-limit question in its money form: the amount with its "G", the money kind, and the answer.</summary>
public sealed class ItemOverDialogMoneyTests : IDisposable
{
    private readonly ItemGetFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_gold_reward_shows_its_amount_and_the_answer_goes_to_the_callback(bool yes, int expected)
    {
        m_Fx.Row<SystemString>(SystemStringLabel.ITEM_MONY).text_en = "Money";
        var over = m_Fx.Over;
        // left over from an item's question: the money form sets its own colour
        over.itemNameText!.color = GlobalDefine.FCOLOR_WHITE;
        var answers = new List<int>();

        over.Initialoze(12345, answers.Add);

        Assert.True(over.GetView());
        Assert.Equal("Money", over.typeName!.text);
        Assert.Equal("12345G", over.itemNameText.text);
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, over.itemNameText.color);
        Assert.Empty(answers);

        m_Fx.Answer(yes);

        Assert.False(over.GetView());
        Assert.Equal(new[] { expected }, answers);
    }
}
