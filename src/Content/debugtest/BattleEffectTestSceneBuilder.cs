/*
 * Builds a debug scene for stepping through battle effects. AddTo registers Build under the scene
 * name; Build then creates an inactive root, lays out the stage through DebugTestSceneParts and
 * wires the test component to it. The root is activated last, when the component has its fields
 * and buttons. From there the button callbacks drive the component.
 */
namespace Tavern.Content;

/// <summary>
/// The scene "BattleEffectTest": the effect's label name over the two grids, the arrows "<" and ">", "Play" and
/// "Stop", and the user's side "Player" or "Enemy". Its Effect table is the app's own copy.
/// </summary>
public static class BattleEffectTestSceneBuilder
{
    public const string SceneName = DebugTestScenes.BattleEffectTest;

    public static SceneSet AddTo(SceneSet set) => set.AddScene(SceneName, Build);

    public static void Build(Scene scene)
    {
        var root = new SceneObject(SceneName);
        root.SetActive(false);
        var test = root.AddComponent<BattleEffectTest>();
        root.AddComponent<DebugTestSceneBack>();
        var (canvas, panel, player, enemy) = DebugTestSceneParts.Stage(SceneName);
        // A missing table or one of another type gives null here rather than an exception, so the
        // scene is still built.
        test.excelEffect = BuiltInResources.Load(BattleSkillTest.EFFECT_RESOURCE) as Effect_DataObject;
        test.playerGridObject = player;
        test.enemyGridObject = enemy;
        test.vibrationObject = panel;
        test.nameText = UiFactory.Label("Name", canvas, new Vector2(0f, 290f), new Vector2(700f, 60f), "");
        test.effectLabel = EffectLabel.EFFECT_BTTLE_001;
        DebugTestSceneParts.Button(canvas, "Prev", "<", new Vector2(-480f, 290f), () => test.OnLabelChange(-1));
        DebugTestSceneParts.Button(canvas, "Next", ">", new Vector2(480f, 290f), () => test.OnLabelChange(1));
        // The index order is Play, Stop, Player, Enemy; the two arrows are left out of the set.
        test.buttonSet = new Button?[]
        {
            DebugTestSceneParts.Button(canvas, "Play", "Play", new Vector2(-450f, -290f), test.OnPlay),
            DebugTestSceneParts.Button(canvas, "Stop", "Stop", new Vector2(-150f, -290f), test.OnStop),
            DebugTestSceneParts.Button(canvas, "Player", "Player", new Vector2(150f, -290f), test.OnUsePlayer),
            DebugTestSceneParts.Button(canvas, "Enemy", "Enemy", new Vector2(450f, -290f), test.OnUseEnemy),
        };
        root.SetActive(true);
    }
}
