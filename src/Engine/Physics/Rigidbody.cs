namespace Tavern.Engine;

/// <summary>
/// A physics body as a model: it moves by its velocity each fixed step, with no forces, mass or collision response.
/// Its step runs in creation order with the other behaviours' fixed steps, so it is added after those that steer it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public Vector3 velocity { get; set; }

    protected override void FixedUpdate()
    {
        if (velocity != Vector3.zero) transform.position += velocity * Time.fixedDeltaTime;
    }
}
