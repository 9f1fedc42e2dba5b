/*
 * Draws one trophy into a list row and passes the row's taps on. Initialize finds the next reward
 * to collect, and from it come the reward text, the threshold beside the counter and the choice
 * between get button and counter bar. OnSelect and OnGet send selectID to the callbacks, which the
 * list sets before it fills or hides the row.
 */
using System.Globalization;

/// <summary>
/// A trophy row: name and icon, the level stars, the next reward, the counter against its threshold with the gauge,
/// and the get button once that threshold is reached.
/// </summary>
public class MenuBookTrophyListParam : Behaviour
{
    public const int GUAGE_SIZE = 70;

    public SceneObject? selectImage;
    // text 0 the name, image 0 the icon
    public ParamObject? bookObject;
    public SpriteChanger?[] startObject = Array.Empty<SpriteChanger?>();
    public Text? presentText;
    public RectTransform? guageRect;
    public Text? nowText;
    public Text? maxText;
    public SceneObject? getButton;
    public SceneObject? barObject;
    public int selectID;
    public GlobalDefine.CallbackSelectID? selectCallback;
    public GlobalDefine.CallbackSelectID? getCallback;

    public void SetView(bool flag)
    {
        // SetActive is skipped when the state already matches, so refilling a visible row does not
        // toggle it.
        if (sceneObject.activeSelf != flag) sceneObject.SetActive(flag);
    }

    public void SetSelect(bool flag)
    {
        if (selectImage.IsAlive()) selectImage!.SetActive(flag);
    }

    public void OnSelect() => selectCallback?.Invoke(selectID);

    public void OnGet() => getCallback?.Invoke(selectID);

    public void Initialize(TrophyTableLabel t)
    {
        SetView(true);
        var row = GameSystem.I!.excel.GetData(t);
        if (row is null) return;
        if (bookObject.IsAlive())
        {
            bookObject!.SetText(0, GlobalText.GetTrophyName(row));
            bookObject.SetIcon(0, row.IconName);
        }
        MBookTrophyStars.Set(startObject, row.TrophyMaxRank, MTrophy.GetNowLevel(t));

        // The number counts from 0 while levels count from 1, hence the + 1 below: a result of 2
        // means the reward of level 3. A negative result means that no reward is left.
        int next = MTrophy.GetNextPresentNo(t);
        TrophyPresent? present;
        if (next < 0)
        {
            // With nothing left to collect, the last level's reward still supplies the threshold,
            // so the counter keeps a maximum to stand against.
            present = MTrophyPresent.Present(t, row.TrophyMaxRank);
            SetText(presentText, "");
            SetButtons(false);
        }
        else
        {
            present = MTrophyPresent.Present(t, next + 1);
            SetText(presentText, present is null ? "" : MTrophyPresent.RewardText(present));
            // The debug flag brings up the get button without the threshold being reached.
            SetButtons(MDebugFlags.IsOn(MDebugFlags.TROPHY_OPEN) || MTrophy.Check(t, next + 1));
        }
        int counter = GlobalParam.trophyParam[(int)t];
        // A level without a reward row gives a threshold of 0, which is shown and passed to the
        // gauge as it is.
        int threshold = present?.TrophyVal ?? 0;
        SetText(nowText, counter.ToString(CultureInfo.InvariantCulture));
        SetText(maxText, threshold.ToString(CultureInfo.InvariantCulture));
        if (guageRect.IsAlive()) MFunc.SetGuage(guageRect!, counter, threshold, GUAGE_SIZE, 0);
    }

    // the get button while a reward waits, else the counter bar
    private void SetButtons(bool canGet)
    {
        if (getButton.IsAlive()) getButton!.SetActive(canGet);
        if (barObject.IsAlive()) barObject!.SetActive(!canGet);
    }

    private static void SetText(Text? text, string value)
    {
        if (text.IsAlive()) text!.text = value;
    }
}
