/// <summary>One cell of a battle grid: where the battler stands in the scene and where its widgets sit on screen.</summary>
public struct BattleGridSet
{
    public SceneObject? grid3D;
    public SceneObject? grid2D;
}
