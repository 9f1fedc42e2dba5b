/*
 * Assembles the ending scene in code: a background, the staff roll and a closing dialog on a
 * canvas of its own. Build creates the manager inactive, gives it the hidden object that carries
 * the timeline director, and activates it once the rest exists. The timeline comes from the ending
 * bundle, while the objects its clips act on are made here and handed to the director by clip
 * name. Clip names and array lengths therefore have to stay in step with the bundled timeline and
 * the loops below.
 */
using Ending;

namespace Tavern.Content;

/// <summary>
/// The ending scene "Ending": a sky with drifting clouds, the staff-roll timeline (pictures and credit lines) that
/// the manager starts, and the dialog after it.
/// </summary>
public static class EndingSceneBuilder
{
    public const string SceneName = "Ending";
    public const string BundleName = "ending";
    public const string TimelineAsset = "ending_staff_roll";
    public const string PicturesClip = "screenshot";
    public const int PictureNum = 5;

    // the credit lines of the roll, one per text clip "text_01" ...
    public static readonly string[] Credits =
    {
        "The Wheat Ear Tavern\\n麦の穂亭",
        "Story and Scripts\\nMarin Holloway",
        "Field and Battles\\nTobias Wrenfield",
        "Music\\nAyane Kurosu",
        "Pictures\\nLio Montague",
        "Thank you, traveller.\\nまた 酒場で 会いましょう",
    };

    /// <summary>
    /// The index counts from 0 and the clip number from 1, padded to two digits: 0 gives "text_01"
    /// and 5 gives "text_06". The invariant culture keeps the name the same on devices of any
    /// language, since it is used as a lookup key.
    /// </summary>
    public static string TextClip(int i) => "text_" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public static void Build(Scene scene)
    {
        var canvas = FrameworkObjects.MakeCanvas("EndingCanvas", 10);
        var sky = UiFactory.Rect("Sky", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(sky);
        var skyImage = sky.AddComponent<Image>();
        skyImage.color = new Color(0.35f, 0.55f, 0.85f, 1f);
        // The sky covers the whole canvas, so it must not catch taps meant for something else.
        skyImage.raycastTarget = false;
        Clouds(sky, skyImage);

        var managerObject = new SceneObject("EndingManager");
        // Held inactive until the end of Build, because endingObject and the dialog do not exist
        // yet at this point.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<EndingManager>();

        var ending = UiFactory.Rect("EndingObject", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(ending);
        // Hidden before the director is added, so the roll does not begin while its clips are
        // still being bound.
        ending.SetActive(false);
        var director = ending.AddComponent<PlayableDirector>();
        // May be null when the bundle or the timeline is not available; the rest of the scene is
        // built all the same.
        director.playableAsset = ShippedTimeline();
        manager.endingObject = ending;

        var pictures = UiFactory.Rect("Pictures", ending, new Vector2(0f, 60f), new Vector2(960f, 480f));
        var connect = pictures.AddComponent<Ending_ScreenShot_Connect>();
        // Sized by PictureNum, as is the loop that fills it, so no slot stays null.
        connect.childRects = new RectTransform?[PictureNum];
        for (int i = 0; i < PictureNum; i++)
        {
            // Pictures stand 160 apart from x -320 to 320, with every second one raised by 40:
            // index 0 is at (-320, 0), index 1 at (-160, 40) and index 4 at (320, 0). At 360 wide,
            // neighbours overlap.
            var picture = UiFactory.Rect("Picture" + (i + 1), pictures, new Vector2(-320f + 160f * i, 40f * (i % 2)), new Vector2(360f, 240f));
            var image = picture.AddComponent<Image>();
            image.raycastTarget = false;
            connect.childRects[i] = picture.rectTransform;
        }
        // Bound after the loop, so the parent already holds its pictures when the clip receives
        // it.
        director.SetClipAsset(PicturesClip, new Ending_ScreenShot_Asset { ParentRect = pictures.rectTransform });

        var credit = UiFactory.Label("CreditText", ending, new Vector2(0f, -260f), new Vector2(900f, 120f), "");
        // White with alpha 0: the label cannot be seen until something raises its alpha.
        credit.color = new Color(1f, 1f, 1f, 0f);
        // All credits share this one label; each clip brings its own message to it. Adding a
        // credit also calls for a clip of the next number in the timeline.
        for (int i = 0; i < Credits.Length; i++)
            director.SetClipAsset(TextClip(i), new Ending_Text_Asset { TargetText = credit, Message = Credits[i] });

        Dialog();
        managerObject.SetActive(true);
    }

    // three clouds of their own pace; their colour follows the sky's, a little see-through
    private static void Clouds(SceneObject sky, Image skyImage)
    {
        // A child of the sky, so the clouds are drawn over it and under the ending object, which
        // is added to the canvas later.
        var layer = UiFactory.Rect("Clouds", sky, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(layer);
        var move = layer.AddComponent<Ending_CloudMove>();
        var tint = layer.AddComponent<Ending_ImageColorCopy>();
        var sizes = new[] { (x: 200f, y: 220f, w: 320f, speed: 24f), (x: 700f, y: 80f, w: 260f, speed: 40f), (x: 1100f, y: -160f, w: 380f, speed: 16f) };
        // The target, speed and tint arrays are parallel: index i means the same cloud in all
        // three, and their common length comes from sizes.
        move.TargetImage = new RectTransform?[sizes.Length];
        move.Speed = new float[sizes.Length];
        tint.TargetImage = new Image?[sizes.Length];
        tint.BaseImage = skyImage;
        tint.Alpha = 0.6f;
        for (int i = 0; i < sizes.Length; i++)
        {
            // The height is half the width, so the first cloud is 320 by 160.
            var cloud = UiFactory.Rect("Cloud" + (i + 1), layer, new Vector2(sizes[i].x, sizes[i].y), new Vector2(sizes[i].w, sizes[i].w / 2f));
            // anchored at the left edge: x runs from the parent's left side
            cloud.rectTransform!.anchorMin = cloud.rectTransform.anchorMax = new Vector2(0f, 0.5f);
            var image = cloud.AddComponent<Image>();
            image.raycastTarget = false;
            move.TargetImage[i] = cloud.rectTransform;
            move.Speed[i] = sizes[i].speed;
            tint.TargetImage[i] = image;
        }
    }

    private static void Dialog()
    {
        // Order 20 puts the dialog's canvas above the ending canvas, which has order 10.
        var canvas = FrameworkObjects.MakeCanvas("EndingDialogCanvas", 20);
        var panel = UiFactory.Rect("EndingDialog", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(panel);
        var group = panel.AddComponent<CanvasGroup>();
        var window = UiFactory.Rect("Window", panel, Vector2.zero, new Vector2(760f, 300f));
        window.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.05f, 0.9f);
        UiFactory.Label("Message", window, new Vector2(0f, 30f), new Vector2(700f, 160f),
            "The tale of the tavern is told.\nあなたの酒場の物語は ここで ひと区切り。");
        var dialog = panel.AddComponent<EndingDialog>();
        dialog.hideObject = group;
        dialog.screenTapWait = FrameworkObjects.TapMark(window, new Vector2(330f, -110f));
        // Switched off after its fields are set, so it is not seen during the roll.
        dialog.SetActive(false);
    }

    // the ending bundle carries the roll; without it the timeline player warns and the manager goes on at once
    private static TimelineAsset? ShippedTimeline()
    {
        // No bundle system means no timeline, and this case passes without a log line. It also
        // guards the instance access below.
        if (!AssetBundleSystemManager.IsActive(false)) return null;
        // A bundle that is not there and an asset that is not in it both end as a null timeline,
        // which is logged as an error and returned.
        var bundle = AssetBundleSystemManager.I!.GetAssetBundle(BundleName);
        var timeline = bundle?.LoadAsset<TimelineAsset>(TimelineAsset);
        if (timeline is null) Log.Error($"[{BundleName}] {TimelineAsset}: the staff roll is missing");
        return timeline;
    }
}
