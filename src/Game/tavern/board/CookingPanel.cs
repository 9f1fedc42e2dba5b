/// <summary>
/// A full-screen cooking screen of the board or reverse cooking: a panel group shown or hidden, and closed with its
/// Back key when the cooking event takes over.
/// </summary>
public abstract class CookingPanel<T> : SingletonComponent<T>, ICookingScreen where T : CookingPanel<T>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    /// <summary>The screen's own Back key, dropped when the cooking event hides the screen.</summary>
    protected abstract GlobalDefine.CallbackDefault BackHandler { get; }

    public virtual void CloseForEvent()
    {
        SetView(false);
        if (GlobalParam.escapeCallback == BackHandler) GlobalParam.escapeCallback = null;
    }
}
