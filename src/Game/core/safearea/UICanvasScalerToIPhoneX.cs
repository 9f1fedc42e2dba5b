/// <summary>Placed in scenes; it does nothing at run time.</summary>
public class UICanvasScalerToIPhoneX : Behaviour
{
    public CanvasScaler? canvasScaler;
}
