namespace Tavern.Engine.Tests.Animation;

/// <summary>Takes animation events by method name, as game components do.</summary>
public sealed class EventReceiver : Behaviour
{
    public readonly List<string> calls = new();

    public void OnSwing() => calls.Add("swing");
    private void OnHit(int power) => calls.Add("hit " + power);
    public void OnSound(string name) => calls.Add("sound " + name);
}
