/*
 * Checks the moments when control leaves the field player and comes back: opening the menu,
 * closing it through MenuEnd, and the banner on arrival. The freeze flag, the back-key callback
 * and the auto-save slot change along the way, some inside the call and some over later frames.
 * The tests therefore check the first kind right after the call and wait with RunUntil for the
 * second.
 */
namespace Tavern.Game.Tests.field;

/// <summary>The field player handing control to the menu and back, and the field-name banner on arrival. 0.1 s a frame.</summary>
public sealed class MapPlayerHandOffTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public MapPlayerHandOffTests()
    {
        // A bare object with a MenuManager is enough for MenuUp to see that a menu was opened.
        GlobalParam.objectSet.menuObject = new ObjectTemplate("Menu", () =>
        {
            var menu = new SceneObject("Menu");
            menu.AddComponent<MenuManager>();
            return menu;
        });
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;
    private bool MenuUp => MenuManager.IsActive(false);

    [Fact]
    public void The_menu_button_stops_the_player_saves_and_opens_the_menu_at_its_top_where_the_stick_does_nothing()
    {
        m_Field.HoldStick(0.5f, 0f);
        Host.Step(2);
        // Two frames at 0.4 units each: the half-pushed stick gives the same 4 units a second as
        // the full push in the dungeon tests.
        Assert.Equal(0.8f, m_Field.Position.x, 3);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));

        Player.OnMapMenuButtonTap();

        // No frame has run since the tap, so the freeze, the cleared back-key callback and the end
        // of the walk animation all have to happen inside the call. The menu itself may take up to
        // ten frames.
        Assert.True(Player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        Assert.False(m_Field.Animator.GetBool("isWalk"));
        Host.RunUntil(() => MenuUp, 10);
        Assert.Equal(MenuState.TOP, GlobalParam.menuStartState);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Host.Step(5);
        // The stick is still held from the start, so the unchanged 0.8 shows that it no longer
        // moves the player.
        Assert.Equal(0.8f, m_Field.Position.x, 3);
    }

    [Fact]
    public void The_save_button_opens_the_menu_at_the_field_save_slots()
    {
        Player.OnMapSaveTap();
        Host.RunUntil(() => MenuUp, 10);
        Assert.Equal(MenuState.SAVE_LOAD, GlobalParam.menuStartState);
        Assert.Equal(eMenuSaveLoadType.FieldSaveSlotSelect, GlobalParam.menuSaveLoadType);
    }

    [Fact]
    public void A_frozen_player_opens_no_menu()
    {
        // No menu is up here, so the flag alone has to turn both buttons away, and the save with
        // them.
        Player.SetFreezeFlag(true);
        Player.OnMapMenuButtonTap();
        Player.OnMapSaveTap();
        Host.Step(10);
        Assert.False(MenuUp);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
    }

    [Fact]
    public void Closing_the_menu_gives_the_player_back_with_the_menu_on_the_back_key_and_a_second_close_is_ignored()
    {
        Player.OnMapMenuButtonTap();
        Host.RunUntil(() => MenuUp, 10);
        // Set beforehand so that the check below shows MenuEnd clearing this flag along with the
        // ordinary freeze.
        Player.SetDirectFreezeFlag(true);

        Player.MenuEnd(SELabel.NONE, false, false);
        // Comes in the same frame as the first close, before the player has been released.
        Player.MenuEnd(SELabel.NONE, false, false);
        Host.RunUntil(() => !Player.m_FreezeFlag, 10);

        Assert.False(MenuUp);
        // Delegates are equal when target and method match, so a newly made one can be compared
        // with the stored callback.
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.False(Player.m_DirectFreeze);
        m_Field.HoldStick(-0.5f, 0f);
        Host.Step(2);
        Assert.Equal(-0.8f, m_Field.Position.x, 3);
        Assert.Equal(-1f, Math.Sign(m_Field.Facing.x));
    }

    [Fact]
    public void On_arrival_the_field_name_shows_the_point_name_until_its_animation_ends_then_it_hides_saves_and_the_player_walks()
    {
        var banner = new SceneObject("FieldName");
        var animator = banner.AddComponent<Animator>();
        // A single state of 1 s, ten frames, gives the banner a known end to wait for.
        var controller = new AnimatorController("banner") { defaultState = "show" };
        controller.states.Add(new AnimatorState("show", 1f));
        animator.runtimeAnimatorController = controller;
        var text = SceneObject.CreateRect("Text", banner.transform).AddComponent<Text>();
        banner.SetActive(false);
        GlobalParam.objectSet.fieldName = banner;
        GlobalParam.objectSet.fieldNameText = text;
        // Both names are filled in, so the English text found later shows that the language
        // setting made the choice.
        m_Field.Rules.Set<MapPointLink>(MapPointLinkLabel.WORLD_MAP_03, r => { r.PointName_en = "Mossy Hollow"; r.PointName_jp = "苔の窪地"; });
        GlobalParam.language = Language.EN;
        GlobalParam.worldMapPosition = MapPointLinkLabel.WORLD_MAP_03;
        // A request good for one showing: it reads false again as soon as the banner is up.
        GlobalParam.fieldNameView = true;

        Player.Init(false);
        m_Field.HoldStick(0.5f, 0f);
        Host.Step();

        Assert.True(banner.activeSelf);
        Assert.Equal("Mossy Hollow", text.text);
        Assert.False(GlobalParam.fieldNameView);
        Host.Step(5);   // half the banner's second: still up, the player waits
        Assert.True(banner.activeSelf);
        Assert.Equal(0f, m_Field.Position.x, 3);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));

        // Six of the banner's ten frames are gone, so ten more leave some room. The save has to be
        // there by the frame that hides the banner.
        Host.RunUntil(() => !banner.activeSelf, 10);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Host.Step();   // released
        m_Field.HoldStick(0.5f, 0.5f);   // the stick was set up again when the interface came back
        Host.Step(2);
        Assert.Equal(0.8f, m_Field.Position.x, 3);
    }
}
