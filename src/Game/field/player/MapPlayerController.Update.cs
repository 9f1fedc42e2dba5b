/// <summary>The per-frame update: the pending warp, then the phases field name, release and movement.</summary>
public partial class MapPlayerController
{
    /// <summary>
    /// Tried from narrow to wide, so a target close to the mesh is moved as little as possible.
    /// </summary>
    private static readonly float[] s_WarpSampleRanges = [0.1f, 0.5f, 1.0f];
    // how far the last try looks for the mesh, beyond which a warp target is taken as lost
    private const float WARP_GIVE_UP_RANGE = 1000f;
    private const float TAP_RAY_LENGTH = 100f;
    /// <summary>
    /// Seconds the tap cursor stays after the last moving frame or tap.
    /// </summary>
    private const float CURSOR_HIDE_TIME = 0.2f;
    private const float TARGET_ARRIVED = 0.5f;

    protected override void Update()
    {
        if (MenuManager.IsActive(false)) return;
        // Vector3.zero stands for no warp pending. A warp is handled even before m_Init is set,
        // and nothing else runs in that frame.
        if (m_WarpPosition != Vector3.zero)
        {
            UpdateWarp();
            return;
        }
        if (!m_Init) return;
        // UpdateWarp may narrow the mask to the area it landed on; this opens it again on the
        // first frame after the warp.
        if (OnMesh() && m_NavMeshAgent!.areaMask != NavMesh.AllAreas) m_NavMeshAgent.areaMask = NavMesh.AllAreas;
        switch (m_Phase)
        {
            case 0: UpdateField1(); break;
            case 1: UpdateField2(); break;
            case 2: UpdateField3(); break;
        }
        // Facing is shown through the animator, so a turn of the object itself is undone.
        if (transform.localRotation != Quaternion.identity) transform.localRotation = Quaternion.identity;
        // Runs after the phase work, so the seat has the last word on the figure's facing and
        // place.
        if (m_SitObject.IsAlive() && animator.IsAlive())
        {
            if (animator!.sceneObject.activeSelf)
            {
                if (!animator.GetBool(IS_SIT)) animator.SetBool(IS_SIT, true);
                animator.SetFloat(DIRECTION_X, m_SitDirect.x);
                animator.SetFloat(DIRECTION_Y, m_SitDirect.y);
            }
            animator.transform.position = m_SitObject!.transform.position;
        }
    }

    /// <summary>
    /// Runs once a frame until m_WarpPosition is zero again. A try ends in one of three ways:
    /// placed, kept for the next frame, or dropped after WARP_RETRY_FRAMES failures.
    /// </summary>
    private void UpdateWarp()
    {
        if (!m_NavMeshAgent.IsAlive())
        {
            // without an agent the object itself is placed
            transform.position = m_WarpPosition;
            m_OldPosition = transform.localPosition;
            m_BackPosition = transform.position;
            m_WarpPosition = Vector3.zero;
            if (m_Collider.IsAlive()) m_Collider!.enabled = true;
            return;
        }
        // a warp asked with a scene change under way (Continue) lands on the map it brings: no mesh to try before it is in
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isBringingScene) return;
        var agent = m_NavMeshAgent!;
        if (m_Collider.IsAlive() && !m_SitObject.IsAlive()) m_Collider!.enabled = false;
        // Keeps the agent from writing the transform while it is being placed. It is set back at
        // the end of the method, so no return may be added in between.
        agent.updatePosition = false;
        // If no range finds the mesh, the raw position itself goes to Warp.
        var target = m_WarpPosition;
        foreach (float range in s_WarpSampleRanges)
        {
            if (NavMesh.SamplePosition(target, out var hit, range, NavMesh.AllAreas))
            {
                target = hit.position;
                agent.areaMask = hit.mask;
                break;
            }
        }
        bool placed = agent.Warp(target);
        if (!placed)
        {
            m_WarpFailCount++;
            if (m_WarpFailCount == 1) Log.Warning($"[MapPlayerController] warp target {m_WarpPosition} is off the navigation mesh; retrying");
            if (m_WarpFailCount >= WARP_RETRY_FRAMES)
            {
                // a warp that never lands would keep the player from moving for ever
                if (NavMesh.SamplePosition(m_WarpPosition, out var nearest, WARP_GIVE_UP_RANGE, NavMesh.AllAreas))
                {
                    target = nearest.position;
                    agent.areaMask = NavMesh.AllAreas;
                    placed = agent.Warp(target);
                }
                // Logged before the target is cleared below, since the message prints it.
                Log.Error(placed
                    ? $"[MapPlayerController] warp target {m_WarpPosition} never found the mesh; placed at its nearest point {target}"
                    : $"[MapPlayerController] warp target {m_WarpPosition} never found the mesh; the warp is dropped");
                if (!placed)
                {
                    // Dropping the target lets Update get past the warp again; the player stays
                    // where he was.
                    m_WarpPosition = Vector3.zero;
                    m_WarpFailCount = 0;
                }
            }
        }
        if (placed)
        {
            transform.position = target;
            // Both reference positions move along with the player. Otherwise a warp of 30 units
            // would look like a step in UpdateField3 and count as 30 units walked in DungeonStep.
            m_OldPosition = transform.localPosition;
            m_BackPosition = transform.position;
            m_WarpPosition = Vector3.zero;
            m_WarpFailCount = 0;
        }
        agent.updatePosition = true;
        if (m_Collider.IsAlive()) m_Collider!.enabled = true;
    }

    // phase 0: waits for fades and scripts, shows the field's name, then gives the interface back
    private void UpdateField1()
    {
        // Spread over several frames: one pass raises the name and returns, later ones wait for
        // the banner to finish, and the last hides it, saves and moves to phase 1. With
        // fieldNameView off and no banner up, it goes straight to the interface.
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) return;
        if (ScpController.IsActive(false) && ScpController.I!.isEnable()) return;
        var fieldName = GlobalParam.objectSet.fieldName;
        if (GlobalParam.fieldNameView)
        {
            if (fieldName.IsAlive())
            {
                fieldName!.SetActive(true);
                var text = GlobalParam.objectSet.fieldNameText;
                var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(GlobalParam.worldMapPosition) : null;
                if (text.IsAlive() && row is not null) text!.text = GlobalText.GetPointName(row);
            }
            // Cleared at once, so the name is raised a single time for each request.
            GlobalParam.fieldNameView = false;
            return;
        }
        if (fieldName.IsAlive() && fieldName!.activeSelf)
        {
            var banner = fieldName.GetComponent<Animator>();
            // A normalizedTime of 1 is one full play of the clip; 0.4 would be 40 percent. A
            // banner without an Animator is hidden on the next pass.
            if (banner.IsAlive() && banner!.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) return;
            fieldName.SetActive(false);
            MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        }
        if (MapCommandButonController.IsActive(false) && !MapCommandButonController.I!.GetActive())
            MapCommandButonController.I.StartAnimation(true, null);
        MapPadButtonTapSetting();
        if (MapCameraController.IsActive(false)) MapCameraController.I!.SetQualitySetting();
        m_Phase = 1;
    }

    // phase 1: one movement sample, then the player is released
    private void UpdateField2()
    {
        if (OnMesh())
        {
            m_MovePosition = Vector3.zero;
            m_JoystickMovePosition = Vector3.zero;
            var local = transform.localPosition;
            if (local != m_OldPosition) m_MovePosition = (local - m_OldPosition) * 10f;
            // Phase 2 then starts its comparison from this frame's place, not from one before the
            // fade.
            m_OldPosition = local;
        }
        SetFreezeFlag(false);
        m_Phase = 2;
    }

    // phase 2: stick, queued targets, taps, facing and walking
    private void UpdateField3()
    {
        // The stick goes before queued targets, and those before a tap; one of them at most acts
        // in a frame.
        if (OnMesh())
        {
            var agent = m_NavMeshAgent!;
            m_MovePosition = Vector3.zero;
            m_JoystickMovePosition = Vector3.zero;
            m_GetJoystickPosition = JoystickManager.IsActive(false) && JoystickManager.I!.GetActive()
                ? JoystickManager.I.GetPosition()
                : Vector2.zero;
            // The last stick value is kept as x and z. On release from (0.6, 0) to (0, 0) the
            // change still counts as use for one frame, which stops the player and stores zero;
            // from the next frame on, targets and taps are free to act.
            var stick = m_GetJoystickPosition;
            // a stick held still off the centre keeps moving the player, on the horizontal line too
            bool stickUse = !m_FreezeFlag
                && (stick.x != m_JoystickPosition.x || stick.y != m_JoystickPosition.z || stick != Vector2.zero);
            bool tap = false;
            if (stickUse)
            {
                // Drops the path of an earlier tap or target, which would pull against the stick.
                // Queued targets stay in their list and are taken up when the stick rests.
                agent.ResetPath();
                m_JoystickPosition = new Vector3(stick.x, 0f, stick.y);
                // The squared length is tested, so a stick at (0.3, 0.4) counts as 0.25.
                if (m_JoystickPosition.sqrMagnitude > GlobalDefine.MAP_JOYSTICK_MIN) m_MovePosition = m_JoystickPosition;
                // Each axis gives full speed or none, however far the stick is tilted past the
                // limit.
                float vx = stick.x > GlobalDefine.MAP_JOYSTICK_MIN ? GlobalDefine.MAP_PLAYER_SPEED
                    : stick.x < -GlobalDefine.MAP_JOYSTICK_MIN ? -GlobalDefine.MAP_PLAYER_SPEED : 0f;
                float vz = stick.y > GlobalDefine.MAP_JOYSTICK_MIN ? GlobalDefine.MAP_PLAYER_SPEED
                    : stick.y < -GlobalDefine.MAP_JOYSTICK_MIN ? -GlobalDefine.MAP_PLAYER_SPEED : 0f;
                m_JoystickMovePosition = new Vector3(vx, GlobalDefine.MAP_PLAYER_GRAVITY, vz);
                agent.Move(m_JoystickMovePosition * Time.deltaTime);
            }
            else if (m_MoveTargetPositionList.Count > 0)
            {
                // m_FreezeFlag is not asked here, so a queued walk goes on while the player has no
                // control. A reached target is removed and the next one is set a frame later.
                agent.SetDestination(m_MoveTargetPositionList[0]);
                if (agent.remainingDistance < TARGET_ARRIVED) m_MoveTargetPositionList.RemoveAt(0);
            }
            else if (GlobalParam.saveSystem.padMode == PAD_MODE.CHIP_TAP && !m_FreezeFlag
                     && wTouch.GetTouch() is eTouchInfo.Began or eTouchInfo.Moved)
            {
                tap = TapMove(agent);
            }
            var local = transform.localPosition;
            // Walking along a path shows only as a change of place: from x 2.00 to 2.05 gives 0.5.
            // A value already set by the stick is kept.
            if (m_MovePosition == Vector3.zero && local != m_OldPosition) m_MovePosition = (local - m_OldPosition) * 10f;
            var cursor = GlobalParam.objectSet.mapCursor;
            if (m_MovePosition != Vector3.zero)
            {
                // Each moving frame restarts the wait, so the cursor hides only after the player
                // has stood still for all of it.
                m_MoveCount = CURSOR_HIDE_TIME;
                SetWalkFlag(true);
                SetDirect(m_MovePosition.x, m_MovePosition.z);
            }
            else
            {
                if (m_MoveCount > 0f)
                {
                    m_MoveCount -= Time.deltaTime;
                    // at or past zero: a frame time that divides the wait exactly lands on zero, and the cursor must hide then too
                    if (m_MoveCount <= 0f && cursor.IsAlive() && cursor!.activeSelf && !tap) cursor.SetActive(false);
                }
                SetWalkFlag(false);
            }
            m_OldPosition = local;
        }
        // Must run before m_BackPosition is renewed: it measures the step from there, and the
        // other order would always give a distance of zero.
        DungeonStep();
        m_BackPosition = transform.position;
    }

    /// <summary>
    /// True only when a new destination was set, which keeps the caller from hiding the cursor in
    /// that frame. One finger on the interface refuses the whole tap.
    /// </summary>
    private bool TapMove(NavMeshAgent agent)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (IsPointerOverUIObject(touch.position.x, touch.position.y)) return false;
        }
        var camera = Camera.main;
        if (!camera.IsAlive()) return false;
        var pointer = wTouch.GetTouchPosition();
        m_Ray = camera!.ScreenPointToRay(pointer);
        if (!Physics.Raycast(m_Ray, out m_Hit, TAP_RAY_LENGTH, LayerMask.GetMask("Default"))) return false;
        // The loop above sees only touches; a mouse pointer has none, so its position is checked
        // here.
        if (!EventSystem.current.IsAlive() || IsPointerOverUIObject(pointer.x, pointer.y)) return false;
        agent.SetDestination(m_Hit.point);
        // The player may not have moved yet in this frame, so the wait is started here to keep the
        // cursor visible.
        m_MoveCount = CURSOR_HIDE_TIME;
        var cursor = GlobalParam.objectSet.mapCursor;
        if (cursor.IsAlive())
        {
            cursor!.SetActive(true);
            cursor.transform.position = m_Hit.point;
            cursor.transform.localScale = Vector3.one;
        }
        return true;
    }
}
