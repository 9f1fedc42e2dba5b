/// <summary>The screen-shape queries for phones with a notch; every device answers as one without.</summary>
public static class iPhoneParam
{
    public static bool isIPhoneScreenType() => false;

    public static float GetIPhoneScreenPoint() => 1f;
}
