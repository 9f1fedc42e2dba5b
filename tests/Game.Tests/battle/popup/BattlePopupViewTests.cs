/*
 * Checks that the popup view passes damage figures to the damage pool and texts to the toast
 * queue, and that it counts a battler's popups by the battler's cell. A second view with neither
 * pool set takes the same calls, which must do nothing and give a count of 0.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.battle.popup;

/// <summary>The battle rules' popups and toasts reach the pools through the popup view.</summary>
public sealed class BattlePopupViewTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void Popups_go_to_the_battlers_cell_and_texts_to_the_toast_queue_and_without_pools_nothing_breaks()
    {
        var canvas = FrameworkObjects.MakeCanvas("BattleUI", 10);
        var view = new BattlePopupView
        {
            battleDamagePoolManager = PopupTemplates.DamagePool(canvas),
            funcPoolManager = PopupTemplates.ToastPool("Toasts", canvas, Vector2.zero),
        };
        // Only grid2D is set, so the 2D cell alone has to tell this battler from the other one
        // when popups are counted.
        var chara = new CharacterInfo { battleGridObject = new BattleGridSet { grid2D = UiFactory.Rect("Cell", canvas, Vector2.zero, Vector2.one) } };
        var other = new CharacterInfo { battleGridObject = new BattleGridSet { grid2D = UiFactory.Rect("Other", canvas, Vector2.zero, Vector2.one) } };
        view.StartDmg(chara, "12", DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        view.SetString("Guard!", "");
        // Both calls above only queue; this single frame starts the popup and the toast.
        m_Fx.Host.Step();
        Assert.Equal(1, view.GetUseListCount());
        Assert.Equal(1, view.GetUseListCount(chara));
        Assert.Equal(0, view.GetUseListCount(other));
        Assert.Equal("Guard!", view.funcPoolManager.m_UseList.Single().nameText!.text);

        var empty = new BattlePopupView();
        empty.StartDmg(chara, "1", DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        empty.SetString("x", "");
        Assert.Equal(0, empty.GetUseListCount(chara));
    }
}
