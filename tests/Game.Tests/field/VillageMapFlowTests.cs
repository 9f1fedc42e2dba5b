using Tavern.Content;
using Tavern.ContentBuild.Tables;

namespace Tavern.Game.Tests.field;

/// <summary>The map's rows as the sample sheets ship them, and the script controller.</summary>
internal static class VillageSheets
{
    private static readonly Lazy<MasterDataBuildResult> s_Sheets = new(() => MasterDataBuild.Compile(RepoPaths.SheetsFolder));
    private static readonly string[] s_MapTables = ["EventPoint", "EventList", "Npc", "MapPointLink", "MapScene", "Scp", "WorldMap", "Flag", "Encount"];

    public static void Use(FieldFixture field)
    {
        foreach (var table in s_Sheets.Value.Tables.Where(t => s_MapTables.Contains(t.Shape.Name)))
            field.Rules.Tables.SetRows(table.Shape.Name, table.Shape.GetRows(table.DataObject)!.Cast<object>().ToArray());
        GameSystem.I!.excel = field.Rules.Tables.LoadedController();
        new SceneObject("ScpController").AddComponent<ScpController>();
    }
}

/// <summary>The sample village and wood, frame by frame: the map comes up, the player walks to its points.</summary>
public sealed class VillageMapFlowTests : IDisposable
{
    private readonly FieldFixture m_Field = new(flat: false);

    public VillageMapFlowTests()
    {
        VillageSheets.Use(m_Field);
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;

    [Fact]
    public void The_village_comes_up_with_the_player_at_the_tavern_door_and_every_point_found_by_its_row()
    {
        GlobalParam.playerPosition = Vector3.zero;
        FieldScenes.Village(SceneManager.GetActiveScene());
        Host.Step(10);
        var map = MapController.I!;
        Assert.False(map.isLoad);
        Assert.Equal(new Vector3(23.5f, 0f, 9f), m_Field.Position);
        Assert.All(map.m_MapEventBaseList, p => Assert.True(p.sceneObject.activeSelf, p.name));
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("Unknown"));
        Assert.Same(map.m_MapNpcPointList[0], map.GetNpc("NPC_02"));
    }

    [Fact]
    public void Walking_by_stick_to_the_register_point_and_tapping_ok_starts_the_register_script()
    {
        GlobalParam.playerPosition = Vector3.zero;
        FieldScenes.Village(SceneManager.GetActiveScene());
        Host.Step(10);
        // from the door (23.5, 9) left along z = 9 to the point around (18, 8.5)
        m_Field.HoldStick(-0.9f, 0f);
        int frames = 0;
        while (GlobalParam.activeEvent.Count == 0 && frames++ < 40) Host.Step();
        m_Field.HoldStick(0f, 0f);
        Host.Step(2);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);

        m_Field.Player.OnMapOKButtonTap();
        Assert.True(m_Field.Player.m_FreezeFlag);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        string file = m_Field.Rules.Row<Scp>(ScpLabel.SystemEvent_BarRegi).FilePath;
        Host.Step(3);
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("script asset not found :: " + file));
    }

    [Fact]
    public void The_wood_places_the_player_at_its_entrance_and_its_glades_choose_other_encounters()
    {
        GlobalParam.playerPosition = Vector3.zero;
        FieldScenes.Forest(SceneManager.GetActiveScene());
        Host.Step(10);
        Assert.Equal(new Vector3(2f, 0f, 4f), m_Field.Position);
        Assert.Equal(0, m_Field.Player.GetBattleEncountNo());
        m_Field.Player.SetWarp(4f, 0f, 12f);   // the western glade, area 5
        Host.Step();
        Assert.Equal(1, m_Field.Player.GetBattleEncountNo());
        m_Field.Player.SetWarp(12f, 0f, 20f);   // the northern glade, area 6
        Host.Step();
        Assert.Equal(2, m_Field.Player.GetBattleEncountNo());
    }
}

/// <summary>The village walked by taps on the ground.</summary>
public sealed class VillageTapFlowTests : IDisposable
{
    private readonly FieldFixture m_Field = new(flat: false);

    public VillageTapFlowTests()
    {
        VillageSheets.Use(m_Field);
        GlobalParam.saveSystem.padMode = PAD_MODE.CHIP_TAP;
        MSaveLoad.SystemSave();
        m_Field.Host.SetScreen(1280, 720);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var camera = new SceneObject("FieldCamera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(20f, 30f, 8f);
        camera.transform.rotation = Quaternion.Euler(90f, 0f, 0f);   // straight down
        camera.AddComponent<Camera>();
        GlobalParam.playerPosition = Vector3.zero;
        FieldScenes.Village(SceneManager.GetActiveScene());
        m_Field.Host.Step(10);
    }

    public void Dispose() => m_Field.Dispose();

    [Fact]
    public void A_tap_on_the_ground_walks_the_player_there_and_into_the_register_point()
    {
        var camera = Camera.main!;
        var pixel = camera.WorldToScreenPoint(new Vector3(18f, 0f, 8.5f));
        m_Field.Host.Tap(new Vector2(pixel.x, pixel.y));
        m_Field.Host.Step(40);   // 5.5 units at 2 a second
        Assert.Equal(18f, m_Field.Position.x, 1);
        Assert.Equal(8.5f, m_Field.Position.z, 1);
        Assert.Equal("EVENT_POINT_001", GlobalParam.activeEvent.Single().name);
        Assert.False(m_Field.Animator.GetBool("isWalk"));
    }

    [Fact]
    public void A_tap_shows_the_cursor_on_the_ground_point_while_the_player_walks_and_hides_it_once_he_stands()
    {
        var cursor = new SceneObject("Cursor");
        cursor.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        cursor.SetActive(false);
        GlobalParam.objectSet.mapCursor = cursor;
        var pixel = Camera.main!.WorldToScreenPoint(new Vector3(18f, 0f, 8.5f));
        m_Field.Host.Tap(new Vector2(pixel.x, pixel.y));
        m_Field.Host.Step(10);   // halfway there
        Assert.True(cursor.activeSelf);
        Assert.Equal(18f, cursor.transform.position.x, 1);
        Assert.Equal(8.5f, cursor.transform.position.z, 1);
        Assert.Equal(Vector3.one, cursor.transform.localScale);
        m_Field.Host.Step(30);   // arrived, and still for more than 0.2 s
        Assert.False(cursor.activeSelf);
    }
}
