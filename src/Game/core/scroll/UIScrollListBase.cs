/// <summary>Base of the list screens: a recycling view whose rows a derived list fills on demand.</summary>
public class UIScrollListBase : Behaviour
{
    public SceneObject? hideObject;
    public InfiniteScroll? infiniteScroll;
    public ListNoneSetting? listNoneSetting;
    public int m_ListMax;

    protected override void Awake() => SetView(false);

    protected void InitSystem(int list_max, bool position_reset)
    {
        m_ListMax = list_max;
        SetView(true);
        if (infiniteScroll.IsAlive())
        {
            if (!infiniteScroll.isStart) infiniteScroll.CreateObject(list_max, OnUpdateItem);
            else ChangeListMax(list_max, position_reset);
        }
        if (listNoneSetting.IsAlive()) listNoneSetting.SetFlag(list_max <= 0);
    }

    private void ChangeListMax(int list_max, bool position_reset)
    {
        float position = infiniteScroll!.GetScrollPosition();
        infiniteScroll.SetListMax(list_max);
        infiniteScroll.InitializeScroll(position_reset ? 0f : position);
    }

    /// <summary>Fills row <paramref name="obj"/> with entry <paramref name="itemCount"/>; numbers outside the list come too and are ignored.</summary>
    public virtual void OnUpdateItem(int itemCount, SceneObject obj) { }

    public void UpdateCall()
    {
        if (infiniteScroll.IsAlive()) infiniteScroll.UpdateCall();
    }

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    public void SetView(int flag) => SetView(flag != 0);
}
