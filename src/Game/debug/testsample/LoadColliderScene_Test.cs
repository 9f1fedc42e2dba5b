/// <summary>A trigger volume that loads its scene, in place of all loaded ones, when the player walks in.</summary>
public class LoadColliderScene_Test : Behaviour
{
    public const string PLAYER_TAG = "Player";

    public string SceneName = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.CompareTag(PLAYER_TAG)) SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Single);
    }
}
