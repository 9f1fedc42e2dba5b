/*
 * Builds two displays on one canvas: the panel with what is still missing for the next rank, and
 * the rank-up screen. Build makes the canvas and then calls Info and RankUp, which return their
 * scripts with the texts, marks and stars already assigned. The two hide differently: the goals
 * panel through a canvas group on its own object, the rank-up screen by switching off a child.
 * That child also carries the animator, so showing it is what starts the entry animation.
 */
namespace Tavern.Content;

/// <summary>
/// The rank goals panel and the rank-up screen on a canvas of the common scene, above the tavern's screens. The
/// rank-up screen's entry animation "in" runs once each time the screen is shown.
/// </summary>
public static class RankObjects
{
    // over the tavern's screens and the menu, under the header bar
    public const int RankOrder = 76;
    public const string CanvasName = "RankCanvas";
    public const string InfoName = "BarRankInfo";
    public const string RankUpName = "RankUp";
    /// <summary>
    /// The same constant names the state and the controller's default state in Entry; if the two
    /// differed, there would be no state to start in.
    /// </summary>
    public const string EntryState = "in";
    public const float EntryLength = 1.0f;

    /// <summary>
    /// The rank-up screen is made second, so it is drawn over the goals panel if both are up.
    /// </summary>
    public static void Build(SceneObject root)
    {
        var canvas = FrameworkObjects.MakeCanvas(CanvasName, RankOrder, root.transform);
        Info(canvas);
        RankUp(canvas);
    }

    public static BarRankInfo_Controller Info(SceneObject canvas)
    {
        var o = UiFactory.Rect(InfoName, canvas, Vector2.zero, FrameworkObjects.Reference);
        // woken once its parts are set, so it hides them itself
        o.SetActive(false);
        var info = o.AddComponent<BarRankInfo_Controller>();
        // The group sits on the script's own object, so the panel is hidden without switching that
        // object off and the script stays active.
        info.hideObject = o.AddComponent<CanvasGroup>();
        var back = o.AddComponent<Image>();
        back.color = new Color(0f, 0f, 0f, 0.5f);

        var w = UiFactory.Rect("Window", o, Vector2.zero, new Vector2(760f, 420f));
        // The window's image lets taps through to the dark back image, which covers the screen.
        w.AddComponent<Image>().raycastTarget = false;
        var window = w.AddComponent<BarRankInfo_Window>();
        LanguageLabel.Make("Heading", w, new Vector2(0f, 160f), new Vector2(600f, 50f), "次のランクまで", "To the next rank");
        LanguageLabel.Make("MonyLabel", w, new Vector2(-220f, 80f), new Vector2(240f, 44f), "売り上げ あと", "Sales still to earn");
        window.monyText = UiFactory.Label("MonyText", w, new Vector2(60f, 80f), new Vector2(200f, 44f), "");
        UiFactory.Label("MonyUnit", w, new Vector2(180f, 80f), new Vector2(40f, 44f), "G");
        // The three marks share x = 290 and stand at the height of their goal: sales at 80, Voze
        // at 10, event at -60.
        window.monySuccessText = Mark("MonySuccess", w, new Vector2(290f, 80f));
        LanguageLabel.Make("VozeLabel", w, new Vector2(-220f, 10f), new Vector2(240f, 44f), "ヴォーゼ あと", "Voze still to go");
        window.vozeText = UiFactory.Label("VozeText", w, new Vector2(60f, 10f), new Vector2(200f, 44f), "");
        UiFactory.Label("VozeUnit", w, new Vector2(180f, 10f), new Vector2(40f, 44f), "%");
        window.vozeSuccessText = Mark("VozeSuccess", w, new Vector2(290f, 10f));
        window.eventText = UiFactory.Label("EventText", w, new Vector2(-40f, -60f), new Vector2(520f, 44f), "");
        window.eventSuccessText = Mark("EventSuccess", w, new Vector2(290f, -60f));
        window.screenTapWait = FrameworkObjects.TapMark(w, new Vector2(330f, -170f));
        // The window is off before its parent is switched on, so its own script does not wake
        // until the window is first shown.
        w.SetActive(false);
        info.normalWindow = window;
        o.SetActive(true);
        return info;
    }

    private static Text Mark(string name, SceneObject parent, Vector2 position)
    {
        var mark = LanguageLabel.Make(name, parent, position, new Vector2(100f, 44f), "達成", "Done");
        // Just the text component is off, and its object stays active; a reached goal is shown by
        // setting enabled.
        mark.enabled = false;
        return mark;
    }

    /// <summary>
    /// One state and no transition: an animator with this controller starts in "in" and has no
    /// other state to go to.
    /// </summary>
    public static AnimatorController Entry()
    {
        var c = new AnimatorController("rank_up") { defaultState = EntryState };
        c.states.Add(new AnimatorState(EntryState, EntryLength));
        return c;
    }

    public static RankUp_Controller RankUp(SceneObject canvas)
    {
        var o = UiFactory.Rect(RankUpName, canvas, Vector2.zero, FrameworkObjects.Reference);
        var screen = UiFactory.Rect("Screen", o, Vector2.zero, FrameworkObjects.Reference);
        // the backdrop keeps taps off whatever lies beneath while the screen is up
        var back = screen.AddComponent<Image>();
        back.color = new Color(0f, 0f, 0f, 0.7f);
        var rankUp = o.AddComponent<RankUp_Controller>();
        rankUp.hideObject = screen;
        // The animator belongs on the object that is switched on and off. Activating it starts the
        // default state from the beginning, so the entry plays again; on the outer object, which
        // stays active, it would play just once.
        var animator = screen.AddComponent<Animator>();
        animator.runtimeAnimatorController = Entry();
        rankUp.animator = animator;
        LanguageLabel.Make("Heading", screen, new Vector2(0f, 160f), new Vector2(600f, 60f), "酒場のランクが上がった！", "The tavern rose in rank!");
        LanguageLabel.Make("RankLabel", screen, new Vector2(-60f, 60f), new Vector2(160f, 60f), "ランク", "Rank");
        rankUp.rankText = UiFactory.Label("RankText", screen, new Vector2(60f, 60f), new Vector2(80f, 60f), "");
        // Index 0 is empty, 1 is half and 2 is full. The stars share this one array, so changing
        // an entry changes it for all of them.
        var stars = new Sprite[] { new("rank_star_empty", 48f, 48f), new("rank_star_half", 48f, 48f), new("rank_star_full", 48f, 48f) };
        for (int i = 0; i < rankUp.startImage.Length; i++)
        {
            // The stars are 60 apart from x = -120, so five of them end at 120 and are centred;
            // another length of startImage would shift the row off centre.
            var star = UiFactory.Rect("Star" + (i + 1), screen, new Vector2(-120f + i * 60f, -30f), new Vector2(48f, 48f));
            star.AddComponent<Image>().raycastTarget = false;
            var changer = star.AddComponent<SpriteChanger>();
            changer.spriteList = stars;
            rankUp.startImage[i] = changer;
        }
        rankUp.screenTapWait = FrameworkObjects.TapMark(screen);
        // The screen is switched off after it is complete, while the outer object with the script
        // stays on and can show it.
        screen.SetActive(false);
        return rankUp;
    }
}
