/*
 * Each frame shifts every live image left by its own speed times the frame's time, with speed 0
 * for an image that has no entry. The parent is taken once, from the first image, but its width is
 * read anew each frame.
 */
namespace Ending;

/// <summary>Clouds drifting left across their parent; one that has left on the left comes in again on the right.</summary>
public class Ending_CloudMove : Behaviour
{
    public RectTransform?[] TargetImage = Array.Empty<RectTransform?>();
    public float[] Speed = Array.Empty<float>();
    public RectTransform? parentRect;

    protected override void Start()
    {
        if (TargetImage.Length > 0 && TargetImage[0].IsAlive()) parentRect = TargetImage[0]!.parent as RectTransform;
    }

    protected override void Update()
    {
        float parentWidth = parentRect.IsAlive() ? parentRect!.rect.width : 0f;
        for (int i = 0; i < TargetImage.Length; i++)
        {
            var rect = TargetImage[i];
            if (!rect.IsAlive()) continue;
            float speed = i < Speed.Length ? Speed[i] : 0f;
            var pos = rect!.anchoredPosition;
            pos.x -= speed * Time.deltaTime;
            float half = rect.rect.width / 2f;
            // Waits until the centre is more than half a width below zero: 200 wide in a 1000 wide
            // parent, an image at -101 goes to 1100.
            if (pos.x + half < 0f) pos.x = parentWidth + half;
            rect.anchoredPosition = pos;
        }
    }
}
