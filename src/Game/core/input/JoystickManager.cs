/// <summary>Switches between the fixed and the free stick, shows and hides them and reports the deflection.</summary>
public class JoystickManager : SingletonComponent<JoystickManager>
{
    public JoystickController_Normal? joystick;
    public JoystickController_Free? joystickFree;
    /// <summary>
    /// Starts as MAX so that SetType(NORMAL) in OnAwake differs from it and is really applied; with
    /// NORMAL here it would return at once.
    /// </summary>
    public JOYSTICK_TYPE m_eJoySticjType = JOYSTICK_TYPE.MAX;
    public bool m_Active = true;

    protected override void OnAwake() => SetType(JOYSTICK_TYPE.NORMAL);

    public void SetType(JOYSTICK_TYPE type)
    {
        if (type == m_eJoySticjType) return;
        if (type == JOYSTICK_TYPE.FREE)
        {
            if (joystick.IsAlive() && joystick.sceneObject.activeSelf) joystick.sceneObject.SetActive(false);
            // The free stick is switched through its own SetActive, because that also releases its
            // touch and switches the receiver's raycast target. The fixed stick needs only its
            // object switched.
            if (joystickFree.IsAlive() && !joystickFree.sceneObject.activeSelf) joystickFree.SetActive(true);
        }
        else if (type == JOYSTICK_TYPE.NORMAL)
        {
            if (joystick.IsAlive() && !joystick.sceneObject.activeSelf) joystick.sceneObject.SetActive(true);
            if (joystickFree.IsAlive() && joystickFree.sceneObject.activeSelf) joystickFree.SetActive(false);
        }
        m_eJoySticjType = type;
    }

    public void SetActive(bool flag)
    {
        if (flag == m_Active) return;
        if (flag)
        {
            var previous = m_eJoySticjType;
            // SetType ignores the type already set, so MAX is put in first. Hidden as FREE, the
            // manager goes to MAX and then back to FREE, which shows the free stick again.
            m_eJoySticjType = JOYSTICK_TYPE.MAX;
            SetType(previous);
        }
        else
        {
            if (joystick.IsAlive())
            {
                joystick.sceneObject.SetActive(false);
                // Clears the held finger and the deflection. GetPosition doesn't look at m_Active,
                // so a stick hidden while deflected would otherwise go on reporting movement.
                joystick.Init();
            }
            if (joystickFree.IsAlive()) joystickFree.SetActive(false);
        }
        m_Active = flag;
    }

    public bool GetActive() => m_Active;

    /// <summary>
    /// Drops touches in progress without changing the type or visibility. GlobalParam calls it on
    /// both pause and resume, when the lift of a finger may not arrive.
    /// </summary>
    public void Initialize()
    {
        if (joystick.IsAlive() && joystick.sceneObject.activeSelf) joystick.Init();
        if (joystickFree.IsAlive() && joystickFree.sceneObject.activeSelf) joystickFree.OnEndDrag(null);
        if (JoystickTouchEventHandler.IsActive(false)) JoystickTouchEventHandler.I!.Initialize();
    }

    public JOYSTICK_TYPE GetJoyStickType() => m_eJoySticjType;

    public Vector2 GetPosition()
    {
        if (m_eJoySticjType == JOYSTICK_TYPE.NORMAL && joystick.IsAlive()) return joystick.Position;
        if (m_eJoySticjType == JOYSTICK_TYPE.FREE && joystickFree.IsAlive()) return joystickFree.Position;
        // No deflection when the type is MAX or the stick for the current type is missing.
        return Vector2.zero;
    }

    /// <summary>Places the fixed stick at an anchored screen position (the name is the library's).</summary>
    public void GetViewPosition(Vector2 position)
    {
        if (!joystick.IsAlive()) return;
        var rect = joystick.sceneObject.rectTransform;
        if (rect.IsAlive()) rect.anchoredPosition = position;
    }
}
