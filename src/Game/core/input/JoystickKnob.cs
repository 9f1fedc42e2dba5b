/// <summary>The knob rules both sticks share: the deflection from the knob's offset and the clamp to the radius.</summary>
internal static class JoystickKnob
{
    public const string STICK_NAME = "Stick";

    /// <summary>The child "Stick", made (with an image that ignores touches) when missing.</summary>
    public static SceneObject FindOrCreate(Transform parent)
    {
        var found = parent.Find(STICK_NAME);
        SceneObject stick;
        if (found.IsAlive()) stick = found.sceneObject;
        else
        {
            stick = SceneObject.CreateRect(STICK_NAME, parent);
            stick.transform.localRotation = Quaternion.identity;
        }
        stick.transform.localPosition = Vector3.zero;
        var image = stick.GetComponent<Image>();
        if (!image.IsAlive()) image = stick.AddComponent<Image>();
        image.raycastTarget = false;
        return stick;
    }

    /// <summary>Puts the knob at a local point, clamped to the radius; returns the deflection.</summary>
    public static Vector2 Place(SceneObject stick, Vector2 local, float radius)
    {
        if (local.magnitude > radius)
        {
            float a = MathF.Atan2(local.y, local.x);
            local = new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        stick.transform.localPosition = new Vector3(local.x, local.y, 0f);
        return new Vector2(local.x / radius, local.y / radius);
    }
}
