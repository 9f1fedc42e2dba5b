/// <summary>A scroll bar whose handle never gets smaller than <see cref="minSize"/> of the bar.</summary>
public class UIScrollBar : Scrollbar
{
    public float minSize = 0.1f;
    public bool m_Init;

    protected override void Update()
    {
        base.Update();
        // The listener is added once; without the flag, each frame would add another.
        if (!m_Init)
        {
            m_Init = true;
            onValueChanged.AddListener(_ => KeepMinimum());
        }
        KeepMinimum();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Repeated after the base step, since the size may have been set again since Update.
        KeepMinimum();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        KeepMinimum();
    }

    protected override void OnGraphicRebuilt() => KeepMinimum();

    private void KeepMinimum()
    {
        // A size of 0.04 is raised to 0.1 by default; larger sizes are left alone, so repeated
        // calls change nothing more.
        if (size < minSize) size = minSize;
    }
}
