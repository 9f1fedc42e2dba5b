namespace Tavern.Content;

/// <summary>The scenes and templates that come in the content bundles, registered by name for a run.</summary>
public static class GameScenes
{
    public static SceneSet AddTo(SceneSet set)
    {
        set.AddScene(CommonSystemSceneBuilder.SceneName, CommonSystemSceneBuilder.Build)
            .AddScene(TitleSceneBuilder.SceneName, TitleSceneBuilder.Build)
            .AddScene(EndingSceneBuilder.SceneName, EndingSceneBuilder.Build);
        FieldScenes.AddTo(set);
        BattleViewTemplates.AddTo(set);
        BattleSceneBuilder.AddTo(set);
        WorldMapSceneBuilder.AddTo(set);
        BattleEffectTestSceneBuilder.AddTo(BattleSkillTestSceneBuilder.AddTo(set));
        DebugSceneBuilder.AddTo(set);
        return EffectTemplates.AddTo(BustupTemplates.AddTo(MenuTemplates.AddTo(set)));
    }
}
