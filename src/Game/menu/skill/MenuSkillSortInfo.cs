/// <summary>The sort's panel: a line while a row is chosen, the up and down buttons while it is moved.</summary>
public class MenuSkillSortInfo : Behaviour
{
    public SceneObject? hideObject;
    public SceneObject? initObject;
    public SceneObject? moveObject;

    protected override void Awake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void SetMoving(bool moving)
    {
        if (initObject.IsAlive()) initObject!.SetActive(!moving);
        if (moveObject.IsAlive()) moveObject!.SetActive(moving);
    }

    public bool IsMoving => moveObject.IsAlive() && moveObject!.activeSelf;
}
