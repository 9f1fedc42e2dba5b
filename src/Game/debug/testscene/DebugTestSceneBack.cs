/// <summary>Puts the Back key on closing the test scene while the scene is up.</summary>
public class DebugTestSceneBack : Behaviour
{
    protected override void OnEnable() => GlobalParam.escapeCallback = OnBack;

    public void OnBack() => DebugTestScenes.Close();
}
