using System.Reflection;
using System.Text.Json;

namespace Tavern.Game.Tests.menu.save;

/// <summary>The road goes on after the first day: saved to a slot from the field, back to the title, the slot loaded, and the same game found.</summary>
public class MenuSaveLoadRoadFlowTests : FlowTestBase
{
    private const string Root = "GlobalParam/MenuScene/SafeArea/SaveLoad/SaveLoadCanvas/";
    private const string Next = Root + "Slots/NextButton";
    private const string Action = Root + "Slots/Info/Content/ActionButton";

    private static readonly JsonSerializerOptions s_Json = new() { IncludeFields = true };

    // what a load puts back on its own terms, compared apart: the wallet's jewels, the cursor, the place, the party records;
    // and the slot's own mark of the ending's save, which the global state does not hold
    private static readonly HashSet<string> s_Apart = new(StringComparer.Ordinal)
    {
        "jewel", "randomPos", "playerPosition", "playerRotation", "playerSaveParam", "ending",
    };

    private static MenuSaveLoad Screen => MenuSaveLoad.I!;

    /// <summary>Every field of the global state that a slot keeps, by name, as text.</summary>
    private static SortedDictionary<string, string> State()
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in typeof(SaveSlotData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (s_Apart.Contains(field.Name)) continue;
            var property = typeof(GlobalParam).GetProperty(field.Name, BindingFlags.Public | BindingFlags.Static)
                           ?? throw new InvalidOperationException("the global state has no field " + field.Name);
            state[field.Name] = JsonSerializer.Serialize(property.GetValue(null), s_Json);
        }
        state["randomPos"] = RandomTableManager.I!.nowParamPos.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < GlobalParam.playerInfo.Length; i++)
        {
            var c = GlobalParam.playerInfo[i];
            c.SetSaveParam();
            state["player" + i] = JsonSerializer.Serialize(c.saveParam, s_Json);
        }
        return state;
    }

    [Fact]
    public void Saved_to_a_slot_from_the_field_and_loaded_from_the_title_the_same_game_goes_on()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        int gold = GlobalParam.mony;
        var place = road.player.transform.position;

        // the field's save button, the fourth slot of the list, the question
        road.player.OnMapSaveTap();
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 240);
        while (Screen.m_SelectSlot != 3) road.host.Tap(Next);
        road.host.Tap(Action);
        Assert.Equal("Save to a new slot?", Screen.dialogText!.text);
        var before = State();
        Screen.OnDialogYes();
        Assert.True(MSaveLoad.HoldsSave(3));
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), Screen.slotInfo!.monyText!.text);
        road.host.PressBack();
        road.run.RunUntil(() => !MenuManager.IsActive(false) && !road.player.m_FreezeFlag, 240);

        // the game changes on after the save, then goes back to the title
        GlobalParam.mony += 777;
        GlobalParam.eventFlag[1] += 5;
        RandomTableManager.I!.Initialize(RandomTableManager.I.nowParamPos + 11);
        Assert.True(SceneChangeManager.I!.SceneChange("Title", false));
        road.run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init && !SceneChangeManager.I.isFade && EventSystem.current is { enabled: true }, 900);
        road.host.Tap(MainRoad.TouchScreen);
        road.run.RunUntil(() => road.ButtonsShown, 60);
        Assert.True(TitleManager.I!.loadButton!.interactable);
        road.host.Tap(MainRoad.TitleButtons + "/LoadButton");
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I.isFade
            && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 300);

        // the load list opens at the slot last saved
        Assert.Equal(eMenuSaveLoadType.LoadSlotSelect, Screen.m_MenuSaveLoadType);
        Assert.Equal(3, Screen.m_SelectSlot);
        road.host.Tap(Action);
        Assert.Equal("Load this save?", Screen.dialogText!.text);
        Screen.OnDialogYes();
        var after = State();
        foreach (var (name, value) in before) Assert.True(value == after[name], $"{name}: saved {value}, loaded {after[name]}");
        Assert.Equal(place, GlobalParam.playerPosition);

        // the village comes up with the player where he stood, free to walk
        road.WaitWalking();
        Assert.Equal("VILLAGE_01", MapController.I!.sceneObject.scene.name);
        Assert.Equal(place, road.player.transform.position);
        Assert.Equal(gold, GlobalParam.mony);
        Assert.False(MenuManager.IsActive(false));
        road.host.AssertNoErrors();
    }
}
