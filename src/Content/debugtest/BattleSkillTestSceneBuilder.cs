/*
 * Builds a debug scene for trying battle skills with a chosen user and target side. Build makes
 * the root inactive, takes the canvas, shaken panel and grids from DebugTestSceneParts, and puts a
 * model and a damage pop-up on each grid. It then sets the starting skill, weapon and damage
 * values, connects the buttons to the test component and activates the root last.
 */
namespace Tavern.Content;

/// <summary>
/// The scene "BattleSkillTest": the skill's Japanese name, a battler model and a damage pop-up on each grid, the
/// arrows "<" and ">", "Play" and "Stop", the user's side ("User: Player", "User: Enemy") and the target's
/// ("Target: Player", "Target: Enemy"). The player-side user holds the sword EQUIP_002.
/// </summary>
public static class BattleSkillTestSceneBuilder
{
    public const string SceneName = DebugTestScenes.BattleSkillTest;
    public const string DamageText = "999";

    public static SceneSet AddTo(SceneSet set) => set.AddScene(SceneName, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject(SceneName);
        // Stays inactive until the assignments below are done, so the component is not activated
        // half wired.
        root.SetActive(false);
        var test = root.AddComponent<BattleSkillTest>();
        root.AddComponent<DebugTestSceneBack>();
        var (canvas, panel, player, enemy) = DebugTestSceneParts.Stage(SceneName);
        test.playerGridObject = player;
        test.enemyGridObject = enemy;
        test.vibrationObject = panel;
        test.playerAnimator = Model("PlayerModel", player);
        test.enemyAnimator = Model("EnemyModel", enemy);
        test.playerDamageController = PopupTemplates.DamagePopup(player, 0);
        test.enemyDamageController = PopupTemplates.DamagePopup(enemy, 0);
        test.damageParam = DamageText;
        test.damageType = DamageColorType.HpDmg;
        test.damageAnimation = BattleSkillTest.eAnimationType.red;
        test.haveWeapon = EquipLabel.EQUIP_002;
        test.nameText = UiFactory.Label("Name", canvas, new Vector2(0f, 290f), new Vector2(700f, 60f), "");
        test.skillLabel = SkillLabel.SKILL_001_CUT_OFF;
        DebugTestSceneParts.Button(canvas, "Prev", "<", new Vector2(-480f, 290f), () => test.OnLabelChange(-1));
        DebugTestSceneParts.Button(canvas, "Next", ">", new Vector2(480f, 290f), () => test.OnLabelChange(1));
        // The index order is Play, Stop, user player, user enemy, target player, target enemy. The
        // positions pair them in three columns, the first of each pair at y -200 and the second at
        // y -290.
        test.buttonSet = new Button?[]
        {
            DebugTestSceneParts.Button(canvas, "Play", "Play", new Vector2(-480f, -200f), test.OnPlay),
            DebugTestSceneParts.Button(canvas, "Stop", "Stop", new Vector2(-480f, -290f), test.OnStop),
            DebugTestSceneParts.Button(canvas, "UsePlayer", "User: Player", new Vector2(-160f, -200f), test.OnUsePlayer),
            DebugTestSceneParts.Button(canvas, "UseEnemy", "User: Enemy", new Vector2(-160f, -290f), test.OnUseEnemy),
            DebugTestSceneParts.Button(canvas, "TargetPlayer", "Target: Player", new Vector2(160f, -200f), test.OnTargetPlayer),
            DebugTestSceneParts.Button(canvas, "TargetEnemy", "Target: Enemy", new Vector2(160f, -290f), test.OnTargetEnemy),
        };
        root.SetActive(true);
    }

    /// <summary>
    /// Puts a 120 by 160 rect at the grid's centre and returns its animator. As a child of the
    /// grid, which lies on the shaken panel, the model moves with the shake. The name serves both
    /// the object and its pose controller.
    /// </summary>
    private static Animator Model(string name, SceneObject grid)
    {
        var animator = UiFactory.Rect(name, grid, Vector2.zero, new Vector2(120f, 160f)).AddComponent<Animator>();
        animator.runtimeAnimatorController = BattleViewTemplates.PoseAnimation(name);
        return animator;
    }
}
