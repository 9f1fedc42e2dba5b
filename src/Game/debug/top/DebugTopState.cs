using System.Collections;

/// <summary>The debug scene's top state: shows the top screen and its list.</summary>
public class DebugTopState : IStateBase
{
    public bool IEnumeratorWait { get; set; }

    public IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (DebugTop.IsActive(true)) DebugTop.I!.SetActive(1);
        if (DebugTopList_Controller.IsActive(true)) DebugTopList_Controller.I!.Initialize();
        IEnumeratorWait = false;
        yield break;
    }

    public void Update() { }

    public IEnumerator Destroy()
    {
        IEnumeratorWait = false;
        yield break;
    }

    public void OnHomeButton() { }
}
