/// <summary>The full-screen tint layer behind the battle's widgets; effects with a <see cref="BattleScreenSetting"/> colour it.</summary>
public class BattleScreen : SingletonComponent<BattleScreen>
{
    public Image? image;
}
