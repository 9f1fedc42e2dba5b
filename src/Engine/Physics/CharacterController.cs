namespace Tavern.Engine;

/// <summary>
/// A character-motion body as a model: a move goes by the offset asked, except that a move downwards stops on the
/// first solid collider under its feet; it is grounded while such a collider lies within its skin below them.
/// </summary>
public sealed class CharacterController : Behaviour
{
    public float height { get; set; } = 2f;
    public float skinWidth { get; set; } = 0.08f;

    /// <summary>Whether the last move ended standing on a solid collider.</summary>
    public bool isGrounded { get; private set; }

    public void Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.x) || !float.IsFinite(motion.y) || !float.IsFinite(motion.z)) return;
        var position = transform.position + new Vector3(motion.x, 0f, motion.z);
        float half = height * 0.5f;
        if (motion.y < 0f && Ground(position, half - motion.y, out float top))
            position.y = Math.Max(position.y + motion.y, top + half);
        else
            position.y += motion.y;
        transform.position = position;
        isGrounded = Ground(position, half + skinWidth, out _);
    }

    // the top of the solid collider straight below the centre within the reach, if any
    private static bool Ground(Vector3 centre, float reach, out float top)
    {
        top = 0f;
        if (!Physics.Raycast(centre, Vector3.down, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return false;
        top = hit.point.y;
        return true;
    }
}
