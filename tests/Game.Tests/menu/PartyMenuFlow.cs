namespace Tavern.Game.Tests.menu;

/// <summary>The field's menu opened and one of the party's screens reached from it, for the party screens' flow tests.</summary>
public static class PartyMenuFlow
{
    public const string Menu = "GlobalParam/MenuScene/SafeArea/";

    public static MenuManager Manager => MenuManager.I!;

    /// <summary>The field's menu button, until the menu's first screen takes Back.</summary>
    public static void OpenMenu(MainRoad road)
    {
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !GameSystem.I!.initLoadObject!.activeSelf && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback is not null, 240);
    }

    /// <summary>From the open menu to a screen, until it has taken Back with <paramref name="back"/>.</summary>
    public static void Open(MainRoad road, MenuState state, Func<GlobalDefine.CallbackDefault?> back)
    {
        Manager.ChangeState(state);
        road.run.RunUntil(() => GlobalParam.escapeCallback is not null && GlobalParam.escapeCallback == back(), 120);
        road.run.Step(2);
    }

    /// <summary>A character joins the party as the game's own rule has him join.</summary>
    public static CharacterInfo Join(PlayerLabel label)
    {
        var c = GlobalParam.playerInfo[(int)label];
        MCharaParam.AddParty(c);
        MCharaParam.PlayerSkillSet(c, false, false);
        return c;
    }

    public static bool Sounding(SELabel se) =>
        SoundManager.I!.mSEManager!.GetPlay((int)se, SoundManager.I.mSEManager.PlayList).IsAlive();
}
