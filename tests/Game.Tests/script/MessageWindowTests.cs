/*
 * Checks the typewriter text, the taps on a message and the choice list, from single controls up
 * to whole scripts. The constructor builds both windows on one canvas, fills the message tables
 * and takes one step. Some tests then call TextTypingView or SelectWindowController directly; the
 * others start a script on the fixture and step the host, so the script's commands move the
 * windows.
 */
using Tavern.Content;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

public class MessageWindowTests : IDisposable
{
    private readonly ScriptFixture m_Fx = new();
    private readonly MessageWindowManager m_Window;
    private readonly SelectWindowController m_Select;

    public MessageWindowTests()
    {
        var canvas = FrameworkObjects.MakeCanvas("Canvas", 5);
        m_Window = ScriptObjects.MessageWindow(canvas);
        m_Select = ScriptObjects.SelectWindow(canvas);
        // Only the English texts are filled in, so the expected strings hold for a game running in
        // English.
        m_Fx.Rules.Set<Message2>(Message2Label.Message_001_001, r => { r.MessageText_en = "Hello"; r.NameText_en = "Verav"; });
        m_Fx.Rules.Set<Message1>(Message1Label.Message_SEL_001, r => r.MessageText_en = "Yes");
        m_Fx.Rules.Set<Message1>(Message1Label.Message_SEL_002, r => r.MessageText_en = "Open the tavern");
        m_Fx.Rules.Set<Message1>(Message1Label.Message_SEL_003, r => r.MessageText_en = "Not now");
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    private const string End = "scp _ END";

    private TextTypingView Typing => m_Window.textTypingView!;

    [Fact]
    public void TheTypewriterShowsOneUnitEveryTenthOfASecondThenThePageMark()
    {
        Typing.ViewNumReset();
        Typing.settingMessage = "Hello";
        var shown = new List<string>();
        // 0.04 s a step: the first unit at once, then one every third step (0.12 s >= 0.1 s)
        for (int i = 0; i < 13; i++)
        {
            // Thirteen calls are just enough for five letters: they appear at calls 1, 4, 7, 10
            // and 13.
            Typing.UpdateTyping(0.04f);
            shown.Add(Typing.textObject!.text);
        }
        Assert.Equal(new[] { "H", "H", "H", "He", "He", "He", "Hel", "Hel", "Hel", "Hell", "Hell", "Hell", "Hello" }, shown);
        Assert.True(Typing.tapObject!.activeSelf);
        Assert.True(Typing.IsLastIndex());
    }

    [Fact]
    public void WithTheSkipOptionTheWholeTextShowsAtTheFirstStep()
    {
        GlobalParam.saveSystem.MessageSpeed = eOptionParam_ScpSpeed.Skip;
        Typing.ViewNumReset();
        Typing.settingMessage = "ヴェラヴの酒場";
        Typing.UpdateTyping(0.01f);
        Assert.Equal("ヴェラヴの酒場", Typing.textObject!.text);
    }

    [Fact]
    public void ATapCompletesTheTextAndTheNextMovesOn()
    {
        m_Fx.Start(Script(B("msg _ SET Message_001_001"), B("msg _ CLOSE"), B(End)));
        // Two steps start the message but leave it still typing, which the first tap needs: in
        // DRAW a tap completes the text, in WAIT it moves on.
        m_Fx.Host.Step(2);
        Assert.Equal(eMsgSeq.DRAW, m_Fx.Scp.MessageSeq);
        Assert.Equal("Verav", m_Window.nameText!.textObject[0]!.text);
        m_Fx.Scp.OnTapButton();
        // the rest shows at the next typing step, within a tenth of a second
        m_Fx.Host.RunUntil(() => m_Fx.Scp.MessageSeq == eMsgSeq.WAIT, 7);
        Assert.Equal("Hello", Typing.textObject!.text);
        m_Fx.Scp.OnTapButton();
        // The second tap changes the sequence within the call itself; the script needs further
        // steps to close the window and end.
        Assert.Equal(eMsgSeq.IDLE, m_Fx.Scp.MessageSeq);
        m_Fx.Host.RunUntil(() => m_Fx.Calls.Count == 1, 120);
        Assert.Equal(eMsgSeq.END, m_Fx.Scp.MessageSeq);
        Assert.False(m_Window.IsAnyShown());
    }

    /// <summary>
    /// One row gives 96 high and 7 * 14 + 96 = 194 wide. Four rows give 96 + 3 * 104 = 408 high
    /// and, from the 15 letters of "Open the tavern", 306 wide, the short "Yes" rows included. A
    /// label given twice makes two rows.
    /// </summary>
    [Theory]
    // 96 for one row, 104 more for each further one; rows as wide as the widest text (half an em a letter at 28) plus 96
    [InlineData(new[] { "Message_SEL_003" }, 96f, 7 * 14f + 96f)]
    [InlineData(new[] { "Message_SEL_001", "Message_SEL_002", "Message_SEL_003", "Message_SEL_001" }, 408f, 15 * 14f + 96f)]
    public void TheChoiceWindowIsSizedByItsRowsAndTheWidestText(string[] labels, float height, float width)
    {
        m_Select.StartAnimation(labels.ToList(), 0);
        Assert.Equal(height, m_Select.baseRectTransform!.sizeDelta.y);
        Assert.Equal(labels.Length, m_Select.GetListMax());
        Assert.All(m_Select.m_MessageWindowList, r => Assert.Equal(width, r.rectTransform!.sizeDelta.x));
        Assert.Equal(SelectWindowController.eState.Idle, m_Select.state);
    }

    [Fact]
    public void TappingTheThirdRowStoresThree()
    {
        m_Fx.Start(Script(B("sel _ SET Message_SEL_001 Message_SEL_002 Message_SEL_003 CHK_TBL_FUNC2"), B("World01 CHK_TBL_SET sel _ GET"), B(End)));
        m_Fx.Host.Step(3);
        Assert.Equal(new[] { "Yes", "Open the tavern", "Not now" }, m_Select.m_MessageWindowList.Select(r => r.messageText!.text));
        // Invokes the row's click handler directly. Index 2 is the third row, and the stored
        // answer counts from one, hence 3.
        m_Select.m_MessageWindowList[2].sceneObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(SelectWindowController.eState.End, m_Select.state);
        // The rows are gone as soon as the choice is made, so their texts had to be read before
        // the click.
        Assert.Equal(0, m_Select.GetListMax());
        // The choice reaches World01 only when the script goes on to its next command, which takes
        // these steps.
        m_Fx.Host.Step(4);
        Assert.Equal(3, m_Fx.Flag(FlagLabel.World01));
    }
}
