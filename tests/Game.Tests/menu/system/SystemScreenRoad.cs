/*
 * Gathers the object paths, waits and lookups that the system menu and options tests share.
 * OpenSystemMenu goes from the field through the top screen to the system menu, and OpenOptions
 * continues from there, so both expect a road standing in the village. Rows are found by the
 * option number they currently carry, and the returned path can be handed straight to a tap.
 */
namespace Tavern.Game.Tests.menu.system;

/// <summary>The system screen reached from the village: the menu opened by the field's button, then the top screen's system button.</summary>
internal static class SystemScreenRoad
{
    public const string Root = "GlobalParam/MenuScene/SafeArea/System/SystemCanvas/";
    public const string Menu = Root + "Menu/";
    public const string Options = Root + "Options/";
    public const string OptionRows = Options + "ListPanel/List/Top/Content/";
    public const string ManualRows = Root + "ManualList/List/Top/Content/";

    public static MenuSystemOptionList_Controller OptionScreen => MenuSystemOptionList_Controller.I!;

    public static void OpenSystemMenu(MainRoad road)
    {
        road.player.OnMapMenuButtonTap();
        // Each wait also looks at the Back handler, because a screen can be active before its
        // set-up has ended; the two later waits demand the screen's own OnCancel before going on.
        road.run.RunUntil(() => MenuManager.IsActive(false) && !GameSystem.I!.initLoadObject!.activeSelf && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback is not null, 240);
        // the top screen's system button
        road.run.RunUntil(() => MenuTop_BottomWindow.IsActive(false) && GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel, 120);
        MenuTop_BottomWindow.I!.OnSystem();
        road.run.RunUntil(() => MenuSystemMenu.IsActive(false) && MenuSystemMenu.I!.IsShown
            && GlobalParam.escapeCallback == MenuSystemMenu.I.OnCancel, 60);
    }

    public static void OpenOptions(MainRoad road)
    {
        OpenSystemMenu(road);
        road.host.Tap(Menu + "OptionButton");
        Assert.True(OptionScreen.GetView());
    }

    /// <summary>The row object that shows option row <paramref name="row"/> now.</summary>
    public static string OptionRow(int row)
    {
        // The same place as OptionRows, but written relative to menuTop; if the hierarchy changes,
        // both have to change together.
        var content = GlobalParam.objectSet.menuTop!.transform.Find("SafeArea/System/SystemCanvas/Options/ListPanel/List/Top/Content")!;
        for (int i = 0; i < content.childCount; i++)
        {
            var item = content.GetChild(i).sceneObject.GetComponent<OptionList_ListItem>();
            // A child counts only if it has a live list item with the wanted Number, so the
            // position in the list plays no part.
            if (item is not null && item.IsAlive() && item.Number == row) return OptionRows + content.GetChild(i).sceneObject.name;
        }
        throw new InvalidOperationException("no row shows option " + row);
    }

    public static OptionList_ListItem OptionItem(MainRoad road, int row) => road.host.Find<OptionList_ListItem>(OptionRow(row));

    /// <summary>
    /// True only while the sound is in the play list, so ask soon after the action that starts it.
    /// </summary>
    public static bool Sounding(SELabel se) =>
        SoundManager.I!.mSEManager!.GetPlay((int)se, SoundManager.I.mSEManager.PlayList).IsAlive();
}
