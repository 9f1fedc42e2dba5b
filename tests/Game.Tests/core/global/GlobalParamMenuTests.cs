/*
 * Checks how GlobalParam builds and tears down the menu, and that the static MenuManager.I stays
 * in step with the object in objectSet.menuTop. The fixture adds a TopWindow header bar and the
 * constructor supplies a menu template, which CreateMenu needs. Tests drive the CreateMenu
 * coroutine by hand and step the host where destruction has to take effect at the end of a frame.
 */
using System.Collections;

public sealed class GlobalParamMenuTests : IDisposable
{
    private readonly GlobalParamFixture m_Game = new(more: _ =>
    {
        new SceneObject("TopWindow").AddComponent<TopWindow_Controller>();
    });

    public GlobalParamMenuTests()
    {
        // The factory gives a new object with its own MenuManager at each call, so two menus can
        // be told apart.
        GlobalParam.objectSet.menuObject = new ObjectTemplate("Menu", () =>
        {
            var menu = new SceneObject("Menu");
            menu.AddComponent<MenuManager>();
            return menu;
        });
    }

    public void Dispose() => m_Game.Dispose();

    private static void Run(IEnumerator routine)
    {
        // it finishes in the frame it starts: one step ends it
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void Rebuilding_the_menu_twice_in_one_frame_leaves_one_live_menu_manager()
    {
        Run(GlobalParam.CreateMenu());
        var first = GlobalParam.objectSet.menuTop;
        Run(GlobalParam.CreateMenu());
        var second = GlobalParam.objectSet.menuTop;

        // Checked before any frame passes: the first menu must be gone at once, or two managers
        // would share the frame.
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.True(MenuManager.I.IsAlive());
        Assert.Same(second!.GetComponent<MenuManager>(), MenuManager.I);
        // A frame later, the end of the first menu must not have cleared the reference to the
        // second manager.
        m_Game.Host.Step(1);
        Assert.True(MenuManager.I.IsAlive());
        Assert.Single(Objects.FindObjectsOfType<MenuManager>());
    }

    [Fact]
    public void The_menu_is_made_under_the_global_state()
    {
        Run(GlobalParam.CreateMenu());
        Assert.Same(GlobalParam.I!.transform, GlobalParam.objectSet.menuTop!.transform.parent);
    }

    [Fact]
    public void Destroying_the_menu_removes_its_screens_hides_the_header_bar_and_forgets_the_instance()
    {
        Run(GlobalParam.CreateMenu());
        var menu = GlobalParam.objectSet.menuTop!;
        var screen = new SceneObject("ItemScreen");
        // Screens are held in an array indexed by menu state; DestroyMenu has to find this one
        // there, as it is not a child of the menu.
        MenuManager.I!.createObject[(int)MenuState.ITEM] = screen;

        GlobalParam.DestroyMenu();

        Assert.Null(GlobalParam.objectSet.menuTop);
        Assert.False(m_Game.Host.FindObject("TopWindow").activeSelf);
        m_Game.Host.Step(1);
        Assert.False(menu.IsAlive());
        Assert.False(screen.IsAlive());
    }

    [Fact]
    public void Destroying_without_a_menu_does_nothing_even_without_a_menu_manager_or_a_header_bar()
    {
        // Destroyed at once, so the header bar is already missing when DestroyMenu runs.
        Objects.DestroyImmediate(m_Game.Host.FindObject("TopWindow"));
        GlobalParam.DestroyMenu();
        Assert.Null(GlobalParam.objectSet.menuTop);
        m_Game.Host.AssertNoErrors();
    }

    [Fact]
    public void A_menu_made_in_the_frame_its_predecessor_was_destroyed_keeps_its_manager()
    {
        Run(GlobalParam.CreateMenu());
        GlobalParam.DestroyMenu();
        // No frame lies between the two calls, so the old manager's removal overlaps the creation
        // of the new one.
        Run(GlobalParam.CreateMenu());
        m_Game.Host.Step(1);
        Assert.True(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Same(GlobalParam.objectSet.menuTop!.GetComponent<MenuManager>(), MenuManager.I);
    }

    [Fact]
    public void Without_a_menu_template_nothing_is_made_and_the_fault_is_logged()
    {
        GlobalParam.objectSet.menuObject = null;
        Run(GlobalParam.CreateMenu());
        Assert.Null(GlobalParam.objectSet.menuTop);
        Assert.True(m_Game.Host.Log.Contains(LogLevel.Error, "[GlobalParam] menu template is not loaded"));
    }
}
