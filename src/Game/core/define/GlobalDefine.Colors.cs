public static partial class GlobalDefine
{
    /// <summary>
    /// These are readonly fields, not constants, because a colour built by a method call cannot be
    /// a compile-time constant; they are filled once, when the class is initialised.
    /// </summary>
    public static readonly Color BCOLOR_SELECT = Rgb(255, 253, 184);
    public static readonly Color BCOLOR_DISABLE = Rgb(204, 204, 204);
    public static readonly Color BCOLOR_SELECT_DISABLE = Rgb(230, 224, 178);
    public static readonly Color BCOLOR_NEW_SELECT = Rgb(255, 255, 216);
    public static readonly Color BCOLOR_TAB_DISABLE = Rgb(136, 149, 186);
    public static readonly Color BUTTON_COLOR_DISABLE = Rgb(144, 144, 144);
    /// <summary>
    /// FCOLOR_GRAY1 and PLAYER_NORMAL hold the same 128 grey, but each is a field of its own, so
    /// changing one leaves the others as they are.
    /// </summary>
    public static readonly Color BUTTON_FONT_COLOR_DISABLE = Rgb(128, 128, 128);
    public static readonly Color FCOLOR_DEFAULT = Rgb(64, 64, 16);
    public static readonly Color FCOLOR_WHITE = Rgb(255, 255, 255);
    public static readonly Color FCOLOR_RED1 = Rgb(255, 64, 64);
    public static readonly Color FCOLOR_RED2 = Rgb(255, 96, 96);
    public static readonly Color FCOLOR_BLUE1 = Rgb(128, 128, 255);
    public static readonly Color FCOLOR_BLUE2 = Rgb(172, 172, 255);
    public static readonly Color FCOLOR_GRAY1 = Rgb(128, 128, 128);
    public static readonly Color FCOLOR_GRAY2 = Rgb(172, 172, 172);
    public static readonly Color FCOLOR_LABEL1 = Rgb(255, 227, 188);
    public static readonly Color FCOLOR_LABEL2 = Rgb(242, 181, 102);
    public static readonly Color FCOLOR_TAB1 = Rgb(255, 227, 188);
    public static readonly Color FCOLOR_TAB2 = Rgb(198, 159, 106);
    public static readonly Color FCOLOR_NO = Rgb(167, 132, 85);
    public static readonly Color CCOLOR_SELECT = Rgb(247, 255, 180);
    public static readonly Color CDEAD_PLAYER_COLOR = Rgb(96, 96, 96);
    public static readonly Color PLAYER_NORMAL = Rgb(128, 128, 128);
    public static readonly Color PLAYER_POIZON = Rgb(64, 152, 64);
    public static readonly Color PLAYER_DAMAGE = Rgb(255, 255, 255);
    public static readonly Color LIST_NONE_COLOR = Rgb(204, 204, 204);

    /// <summary>
    /// Scales channels from 0 to 255 down to 0 to 1, with alpha fixed at fully opaque. The float
    /// divisor matters: 64 / 255f gives about 0.251, where integer division would give 0. Nothing
    /// is clamped, so arguments must stay within 0 to 255.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
