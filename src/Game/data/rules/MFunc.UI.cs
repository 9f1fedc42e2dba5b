/// <summary>The interface operations of the shared rules: the field interface switch, tabs, gauges, effects and the active event points.</summary>
public static partial class MFunc
{
    private const string EFFECT_EDITOR_FOLDER = "Assets/AssetBundle/Effect/";
    private const string TEMPLATE_EXTENSION = ".prefab";
    private const string EFFECT_BUNDLE = "effect";
    private const int GUAGE_NOW_MIN_WIDTH = 4;

    /// <summary>The field gets the player back from a screen over it: its buttons shown, the player free, Back on the field's menu button.</summary>
    public static void ReturnToField()
    {
        SetUIEnable(true);
        if (MapPlayerController.IsActive(true))
        {
            MapPlayerController.I!.SetFreezeFlag(false);
            GlobalParam.escapeCallback = MapPlayerController.I!.OnMapMenuButtonTap;
        }
        else GlobalParam.escapeCallback = null;
    }

    /// <summary>Shows or hides the field interface: command buttons, minimap, stick or tap cursor, the map's images.</summary>
    public static void SetUIEnable(bool flag)
    {
        if (MapCommandButonController.IsActive(false))
        {
            var panel = MapCommandButonController.I!;
            panel.SetActive(flag);
            if (flag) panel.StartAnimation(true, null);
        }
        var miniMap = GlobalParam.objectSet.miniMapObject;
        if (miniMap.IsAlive() && miniMap!.activeSelf != flag) miniMap.SetActive(flag);

        SetPadControl(flag);

        if (MapController.IsActive(false))
        {
            foreach (var image in MapController.I!.uiImageList)
                if (image.IsAlive() && image.enabled != flag) image.enabled = flag;
        }
    }

    /// <summary>
    /// The stick by the pad mode: shown, typed and placed from the option record in stick mode (the tap cursor
    /// hidden), hidden in tap mode or when <paramref name="flag"/> is false.
    /// </summary>
    public static void SetPadControl(bool flag)
    {
        var joystick = JoystickManager.IsActive(false) ? JoystickManager.I : null;
        var record = GlobalParam.saveSystem;
        // a hidden interface hides the tap cursor too: the walk that would hide it waits while a menu or script runs
        if (!flag || record.padMode == PAD_MODE.JOY_STICK)
        {
            var cursor = GlobalParam.objectSet.mapCursor;
            if (cursor.IsAlive()) cursor!.SetActive(false);
        }
        if (flag && record.padMode == PAD_MODE.JOY_STICK)
        {
            if (joystick.IsAlive())
            {
                joystick!.SetActive(true);
                joystick.SetType(record.joyStickType);
                joystick.GetViewPosition(record.joyStickPosition);
                joystick.Initialize();
            }
        }
        else if (joystick.IsAlive())
        {
            joystick!.SetActive(false);
        }
    }

    /// <summary>Draws a list tab: selected, plain, or greyed out while disabled and not selected.</summary>
    public static void SetTab(ParamObject paramObject, bool select, bool disable)
    {
        bool greyed = disable && !select;
        if (paramObject.spriteChangerObject.Length > 0 && paramObject.spriteChangerObject[0].IsAlive())
        {
            var changer = paramObject.spriteChangerObject[0]!;
            changer.ChangeSprite(select ? 1 : 0, false);
            changer.SetColor(greyed ? GlobalDefine.BCOLOR_TAB_DISABLE : Color.white);
        }
        if (paramObject.textObject.Length > 0 && paramObject.textObject[0].IsAlive())
        {
            var color = select ? GlobalDefine.FCOLOR_TAB1 : GlobalDefine.FCOLOR_TAB2;
            color.a = greyed ? 0.5f : 1f;
            paramObject.textObject[0]!.color = color;
        }
    }

    /// <summary>
    /// Sets a gauge bar's width (its mask's width; the height stays): the share of the size, at least the minimum
    /// while anything is left and at least 4, the full size at or above the maximum, 1 when empty.
    /// </summary>
    public static void SetGuage(RectTransform mask, int now, int max, int guage_size, int guage_min)
    {
        int w = (int)(MMath.Div((float)now, max) * guage_size);
        if (now > 0 && w < guage_min) w = guage_min;
        if (now >= max) w = guage_size;
        if (now < 0) w = 0;
        int width = w > 0 ? w : 1;
        if (now > 0 && width < GUAGE_NOW_MIN_WIDTH) width = GUAGE_NOW_MIN_WIDTH;
        mask.SetSizeWithCurrentAnchors(0, width);
    }

    /// <summary>Creates an effect object under the parent from the effect pool, with its sounds; none without a name.</summary>
    public static SceneObject? CreateEffect(EffectLabel label, eCharacterType charaType, Transform parentTrans)
    {
        var row = Excel.GetData(label);
        if (row is null) return null;
        string name = charaType switch
        {
            eCharacterType.Player => row.FilePath[0],
            eCharacterType.Enemy or eCharacterType.Npc => row.FilePath[1],
            _ => "",
        };
        if (string.IsNullOrEmpty(name)) return null;
        var effect = GlobalParam.poolResourcesEffect.Load2Create(EFFECT_EDITOR_FOLDER + name + TEMPLATE_EXTENSION, EFFECT_BUNDLE, name, parentTrans);
        if (!effect.IsAlive()) return null;
        var position = effect!.transform.localPosition;
        effect.transform.localPosition = new Vector3(position.x, position.y + row.EffectPosition, position.z);
        if (row.MaxTime != -1f) Objects.Destroy(effect, row.MaxTime);
        if (SoundManager.IsActive(false))
        {
            for (int k = 0; k < 3; k++)
            {
                if (row.SE[k] != SELabel.NONE) SoundManager.I!.PlaySE((int)row.SE[k], row.SEDelay[k], 1f);
            }
        }
        return effect;
    }

    /// <summary>The player entered a point's area: it goes to the end of the list and the OK button follows the list.</summary>
    public static void ActiveEvent_Set(MapEventBase pMapEventBase)
    {
        RemoveActiveEvent(pMapEventBase);
        GlobalParam.activeEvent.Add(pMapEventBase);
        UpdateOKButton();
    }

    public static void ActiveEvent_Remove(MapEventBase pMapEventBase)
    {
        RemoveActiveEvent(pMapEventBase);
        UpdateOKButton();
    }

    // points are told apart by identity, so a destroyed point is still found and removed
    private static void RemoveActiveEvent(MapEventBase point)
    {
        int index = GlobalParam.activeEvent.FindIndex(p => ReferenceEquals(p, point));
        if (index >= 0) GlobalParam.activeEvent.RemoveAt(index);
    }

    private static void UpdateOKButton()
    {
        if (MapCommandButonController.IsActive(false))
            MapCommandButonController.I!.SetOKButtonInteractable(GlobalParam.activeEvent.Count > 0);
    }
}
