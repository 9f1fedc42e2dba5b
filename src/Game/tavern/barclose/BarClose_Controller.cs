/// <summary>The business-day screen; it builds itself on its next step once <c>init</c> is set.</summary>
public class BarClose_Controller : SingletonComponent<BarClose_Controller>
{
    public static bool init { get => s_Init.Value; set => s_Init.Value = value; }
    private static readonly GameWide<bool> s_Init = new(() => false);
}
