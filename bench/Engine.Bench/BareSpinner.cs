namespace Tavern.Engine.Bench;

/// <summary>The bare loop's stand-in for a component: the same virtual call, no engine around it.</summary>
public class BareBase
{
    public virtual void Update() { }
}

public sealed class BareSpinner : BareBase
{
    private float m_Angle;

    public float Angle => m_Angle;

    public override void Update() => m_Angle = Work.Turn(m_Angle);
}
