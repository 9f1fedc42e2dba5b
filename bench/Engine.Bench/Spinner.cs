namespace Tavern.Engine.Bench;

/// <summary>The per-frame work of the stress scene: a little arithmetic on the frame time.</summary>
public sealed class Spinner : Behaviour
{
    private float m_Angle;

    public float Angle => m_Angle;

    protected override void Update() => m_Angle = Work.Turn(m_Angle);
}
