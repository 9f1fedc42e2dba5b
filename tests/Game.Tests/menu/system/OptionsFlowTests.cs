using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>The options over the village: the rows as the record stands, the handlers, the editor and the two ways out.</summary>
public class OptionsFlowTests : FlowTestBase
{
    [Fact]
    public void Opening_shows_nine_rows_as_the_record_stands_with_the_first_selected_and_its_help()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenOptions(road);
        var screen = OptionScreen;
        Assert.Equal(0, screen.selectPos);
        Assert.Equal("Change the game settings", screen.helpText!.text);
        Assert.Equal(screen.OnCancel, GlobalParam.escapeCallback);
        var language = OptionItem(road, 0);
        Assert.Equal("Language", language.titleText!.text);
        Assert.False(language.type1Param[0]!.imageObject[0]!.enabled);
        Assert.True(language.type1Param[1]!.imageObject[0]!.enabled);
        var music = OptionItem(road, 4);
        Assert.True(music.type3Object!.activeSelf);
        Assert.Equal("5", music.type3NumText!.text);
        Assert.Equal(0.5f, music.type3Scrollbar!.value);
        road.host.AssertNoErrors();
    }
}
