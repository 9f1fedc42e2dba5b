/// <summary>A panel of the smithy's list that nothing fills: it hides itself when made.</summary>
public class Kajiya_ListObject_Info : Behaviour
{
    public SceneObject? hideObject;

    protected override void Awake()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }
}
