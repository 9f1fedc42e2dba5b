/// <summary>
/// A developer's scene for one battle effect at a time: steps through the Effect rows, plays the chosen one on the
/// opposite grid with its sounds and its shake, and stops it after the row's running time.
/// </summary>
public class BattleEffectTest : Behaviour
{
    public enum UseType
    {
        Player = 0,
        Enemy = 1,
    }

    public const int LABEL_MIN = 1;
    public const int LABEL_MAX = 159;
    public const string NO_DATA = "None Data";

    private const string EFFECT_BUNDLE = "effect";
    private const string EFFECT_EDITOR_FOLDER = "Assets/AssetBundle/Effect/";
    private const string EFFECT_EXTENSION = ".prefab";

    /// <summary>
    /// Positions in buttonSet, whose four slots cover 0 to 3.
    /// </summary>
    public const int BUTTON_PLAY = 0;
    public const int BUTTON_STOP = 1;
    public const int BUTTON_PLAYER = 2;
    public const int BUTTON_ENEMY = 3;

    public Effect_DataObject? excelEffect;
    // the pool the effects come from; the game's effect pool unless the scene sets another
    public Pool_Resources? effectPool;
    public SE_DataObject? excelSE;
    public SceneObject? playerGridObject;
    public SceneObject? enemyGridObject;
    public SceneObject? vibrationObject;
    public Text? nameText;
    public Button?[] buttonSet = new Button?[4];
    public UseType useType;
    public EffectLabel effectLabel = (EffectLabel)LABEL_MIN;
    /// <summary>
    /// Seconds of real time an effect runs. Exactly -1 switches the automatic stop off, and the
    /// effect then stays until OnStop or the next OnPlay.
    /// </summary>
    public float effectMaxTime;
    public SELabel[] effectSELabel = new SELabel[3];
    public float[] effectSEDelay = new float[3];
    public float effectVibrationDelay;
    public float effectVibrationTime;
    public float effectVibrationWidth;
    public float effectVibrationHeight;
    public float effectEffectPosition;

    /// <summary>
    /// 1 while an effect is playing and 0 when stopped; Update does nothing unless it is 1.
    /// </summary>
    public int m_State;
    public SceneObject? m_CreateEffect;
    public float m_PlayTime;
    /// <summary>
    /// Holds three cases: -1 means no shake is due or it has ended, 0 means it is waiting for its
    /// delay, and a positive value is the real-clock time at which it began.
    /// </summary>
    public float m_VibrationTime = -1f;

    protected override void Awake()
    {
        // A step of 0 loads the starting label's row into the fields without moving on. OnStop and
        // the side methods then bring the buttons in line with the state.
        OnLabelChange(0);
        OnStop();
        if (useType == UseType.Player) OnUsePlayer();
        else OnUseEnemy();
    }

    /// <summary>The label one row on (or back), wrapping at both ends of the stepped range.</summary>
    public static int StepLabel(int label, int direct, int min, int max)
    {
        // Overshoot is not carried round: in the range 1 to 159, a step of 1 from 159 gives 1, and
        // a step of 10 from 155 also gives 1. A step of -1 from 1 gives 159.
        int next = label + direct;
        if (next < min) return max;
        if (next > max) return min;
        return next;
    }

    public void OnLabelChange(int direct)
    {
        effectLabel = (EffectLabel)StepLabel((int)effectLabel, direct, LABEL_MIN, LABEL_MAX);
        var row = Row();
        if (row is null)
        {
            SetName(NO_DATA);
            return;
        }
        effectMaxTime = row.MaxTime;
        for (int k = 0; k < effectSELabel.Length; k++)
        {
            // A row may hold fewer sounds or delays than the three slots. The rest are filled with
            // NONE and 0, so nothing of the previously chosen row is left to play.
            effectSELabel[k] = k < row.SE.Length ? row.SE[k] : SELabel.NONE;
            effectSEDelay[k] = k < row.SEDelay.Length ? row.SEDelay[k] : 0f;
        }
        effectVibrationDelay = row.VibrationDelay;
        effectVibrationTime = row.VibrationTime;
        effectVibrationWidth = row.VibrationWidth;
        effectVibrationHeight = row.VibrationHeight;
        effectEffectPosition = row.EffectPosition;
        SetName(effectLabel.ToString());
    }

    public void OnPlay()
    {
        DestroyShown();
        var row = Row();
        // Entry 0 of FilePath is the player's effect and entry 1 the enemy's. A missing row gives
        // an empty name, which skips the creation below.
        string name = row is null ? "" : row.FilePath[useType == UseType.Player ? 0 : 1];
        // the effect lands on the other side: a party member's effect hits the enemies' grid
        var grid = useType == UseType.Player ? enemyGridObject : playerGridObject;
        if (!string.IsNullOrEmpty(name))
        {
            m_CreateEffect = (effectPool ?? GlobalParam.poolResourcesEffect).Load2Create(EFFECT_EDITOR_FOLDER + name + EFFECT_EXTENSION, EFFECT_BUNDLE, name,
                grid.IsAlive() ? grid!.transform : null);
            if (m_CreateEffect.IsAlive())
            {
                var p = m_CreateEffect!.transform.localPosition;
                // Adds the row's offset to the height the created object already has, leaving x
                // and z alone.
                m_CreateEffect.transform.localPosition = new Vector3(p.x, p.y + effectEffectPosition, p.z);
            }
        }
        if (SoundManager.IsActive(true))
        {
            // Each delay is handed to PlaySE, so Update has only the running time and the shake to
            // follow.
            for (int k = 0; k < effectSELabel.Length; k++)
                if (effectSELabel[k] != SELabel.NONE) SoundManager.I!.PlaySE((int)effectSELabel[k], effectSEDelay[k], 1f);
        }
        m_PlayTime = Time.realtimeSinceStartup;
        // Arms the shake; Update starts it once the row's delay has passed.
        m_VibrationTime = 0f;
        m_State = 1;
        SetInteractable(BUTTON_PLAY, false);
        SetInteractable(BUTTON_STOP, true);
    }

    /// <summary>
    /// Besides the stop button's role, this sets the first state from Awake and ends a play from
    /// Update when the running time is over. The panel goes back to zero here because a shake may
    /// be cut short.
    /// </summary>
    public void OnStop()
    {
        DestroyShown();
        m_State = 0;
        m_PlayTime = 0f;
        m_VibrationTime = -1f;
        SetPanel(Vector2.zero);
        SetInteractable(BUTTON_PLAY, true);
        SetInteractable(BUTTON_STOP, false);
    }

    public void OnUsePlayer()
    {
        useType = UseType.Player;
        // The chosen side's own button is locked and the other opened, so the two always show the
        // current side. An effect already playing stays where it is; OnPlay reads the side next
        // time.
        SetInteractable(BUTTON_PLAYER, false);
        SetInteractable(BUTTON_ENEMY, true);
    }

    public void OnUseEnemy()
    {
        useType = UseType.Enemy;
        SetInteractable(BUTTON_PLAYER, true);
        SetInteractable(BUTTON_ENEMY, false);
    }

    protected override void Update()
    {
        if (m_State != 1) return;
        float now = Time.realtimeSinceStartup;
        if (effectMaxTime != -1f && now - m_PlayTime > effectMaxTime)
        {
            OnStop();
            return;
        }
        // Runs once per play, since storing the time moves the field off 0. With a delay of 0.5
        // the shake starts on the first frame more than 0.5 seconds after OnPlay.
        if (effectVibrationTime > 0f && m_VibrationTime == 0f && now - m_PlayTime > effectVibrationDelay)
            m_VibrationTime = now;
        if (m_VibrationTime <= 0f) return;
        SetPanel(new Vector2(ShakeOffset(effectVibrationWidth), ShakeOffset(effectVibrationHeight)));
        // The offset above is set first, so the last frame must put the panel back to zero or it
        // would rest at a random place.
        if (now - m_VibrationTime > effectVibrationTime)
        {
            SetPanel(Vector2.zero);
            m_VibrationTime = -1f;
        }
    }

    /// <summary>One axis of the shake: a draw below twice the whole size, less half the unrounded size.</summary>
    public static float ShakeOffset(float size)
    {
        // The cast cuts the size before doubling, but the half is taken from the uncut size: 5.5
        // asks for a draw from 0 to 10 and subtracts 2.75. Without the random tables the draw is
        // 0, giving -2.75.
        int draw = RandomTableManager.IsActive(true) ? RandomTableManager.I!.GetRange(0, 2 * (int)size) : 0;
        return draw - size * 0.5f;
    }

    private Effect? Row() => excelEffect?.Data.GetData(effectLabel);

    private void DestroyShown()
    {
        if (m_CreateEffect.IsAlive()) Objects.DestroyImmediate(m_CreateEffect);
        // Cleared even when nothing was alive, so a play with no file name leaves no old reference
        // behind.
        m_CreateEffect = null;
    }

    private void SetName(string text)
    {
        if (nameText.IsAlive()) nameText!.text = text;
    }

    private void SetPanel(Vector2 position)
    {
        // Only a RectTransform has an anchored position, so an object with another kind of
        // transform is left unmoved.
        if (vibrationObject.IsAlive() && vibrationObject!.transform is RectTransform rect) rect.anchoredPosition = position;
    }

    private void SetInteractable(int index, bool flag)
    {
        if (index < buttonSet.Length && buttonSet[index].IsAlive()) buttonSet[index]!.interactable = flag;
    }
}
