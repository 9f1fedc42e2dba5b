namespace Ending;

/// <summary>A screenshot clip of the staff roll: the pictures under its rectangle, one after another.</summary>
public class Ending_ScreenShot_Asset : ITimelineClipAsset
{
    public RectTransform? ParentRect;
    public float FadeTime = 0.5f;
    public float FadeStartScale = 1.1f;
    public float LastFadeTime = 1f;

    public ITimelineClipBehaviour CreatePlayable() => new Ending_ScreenShot
    {
        ParentRect = ParentRect,
        FadeTime = FadeTime,
        FadeStartScale = FadeStartScale,
        LastFadeTime = LastFadeTime,
    };
}
