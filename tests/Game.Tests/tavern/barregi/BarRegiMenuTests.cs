/*
 * Builds the real menu controller on a test canvas and drives it through the shared button pop-up.
 * The constructor sets up the atlas and texts before it creates the menu; a test then calls
 * StartAnimation, which fills and shows the pop-up, and reads the widgets or presses a button.
 */
using Tavern.Content;
using Tavern.Game.Tests.menu;

namespace Tavern.Game.Tests.tavern.barregi;

/// <summary>The tavern menu on the shipped button pop-up: its title picture by language, its two commands and their icons.</summary>
public sealed class BarRegiMenuTests : IDisposable
{
    private readonly WidgetFixture m_Fx = new();
    private readonly BarRegiMenu_Controller m_Menu;

    public BarRegiMenuTests()
    {
        // The pictures are told apart by name alone, so the atlas needs just the names that the
        // controller uses.
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[]
        {
            BarRegiMenu_Controller.TITLE_JP, BarRegiMenu_Controller.TITLE_EN, BarRegiMenu_Controller.ICON_REGI, BarRegiMenu_Controller.ICON_OPEN,
        }.Select(n => new Sprite(n, 32f, 32f)));
        m_Fx.Text(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK, "レジ", "Register");
        m_Fx.Text(SystemStringLabel.BAR_MENU_2, "開店", "Open");
        m_Menu = TavernObjects.Menu(FrameworkObjects.MakeCanvas("Tavern", 30));
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// An image without a sprite gives an empty name, so a missing picture fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string Sprite(Image? image) => image!.sprite is { } s ? s.name : "";

    [Theory]
    [InlineData(Language.JP, "UI_img_com_popuplabel_tumbel_jp", "レジ", "開店")]
    [InlineData(Language.EN, "UI_img_com_popuplabel_tumbel_en", "Register", "Open")]
    public void TheMenuShowsItsTitleByLanguageAndTwoCommandsWithTheirIcons(Language language, string title, string regi, string open)
    {
        GlobalParam.language = language;
        // a use before leaves a third button set
        m_Fx.ButtonMenu.Initialize("", null);
        m_Fx.ButtonMenu.SetParam(2, "old", "", () => { });
        m_Menu.StartAnimation();
        var popup = m_Fx.ButtonMenu;
        Assert.Equal(title, Sprite(popup.windowImage));
        Assert.Equal((regi, BarRegiMenu_Controller.ICON_REGI), (popup.paramObject[0]!.textObject[0]!.text, Sprite(popup.paramObject[0]!.imageObject[0])));
        Assert.Equal((open, BarRegiMenu_Controller.ICON_OPEN), (popup.paramObject[1]!.textObject[0]!.text, Sprite(popup.paramObject[1]!.imageObject[0])));
        // The leftover third button must be hidden, since the menu fills only the first two.
        Assert.False(popup.paramObject[2]!.sceneObject.activeSelf);
        Assert.True(popup.GetActive());
        // Delegates are equal when target and method match, so this holds though each mention of
        // OnCancel makes a new one. The escape key and the pop-up's cancel thus lead to the same
        // handler.
        Assert.Equal(m_Menu.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal(m_Menu.OnCancel, popup.onCancel);
    }

    [Fact]
    public void TheFirstCommandSetsTheRegisterToOpenAndHidesTheMenu()
    {
        m_Menu.StartAnimation();
        m_Fx.ButtonMenu.OnButton1();
        Assert.True(BarRegiList_Controller.init);
        Assert.False(m_Fx.ButtonMenu.GetActive());
        Assert.False(m_Menu.GetView());
        // a second press of the hidden command does nothing more
        BarRegiList_Controller.init = false;
        // The flag is static and stays true after the first press, so it had to be cleared for a
        // second run of the command to show.
        m_Fx.ButtonMenu.OnButton1();
        Assert.False(BarRegiList_Controller.init);
    }
}
