using System.Collections;

/// <summary>The result screen's "tap to continue": live only while the result waits for a tap.</summary>
public class BattleResultTapManager : UIBase
{
    public Image?[] buttonImages = Array.Empty<Image?>();
    public Button? buttonObject;

    public override void Init()
    {
        base.Init();
        TapButtonEnable(false);
    }

    public void TapButtonEnable(bool enable)
    {
        if (buttonObject.IsAlive()) buttonObject.interactable = enable;
        foreach (var image in buttonImages)
        {
            if (!image.IsAlive()) continue;
            image.enabled = enable;
            image.raycastTarget = enable;
        }
    }

    /// <summary>Makes the button live and shows the panel.</summary>
    public void Arm()
    {
        TapButtonEnable(true);
        StartAnimation(false);
    }

    /// <summary>Hides the panel; the button goes dead once the panel is really gone.</summary>
    public void End()
    {
        End(false);
        StartRoutine(OffWhenHidden());
    }

    private IEnumerator OffWhenHidden()
    {
        while (GetActive()) yield return null;
        TapButtonEnable(false);
    }
}
