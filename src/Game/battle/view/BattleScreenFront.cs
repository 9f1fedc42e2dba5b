/// <summary>The full-screen tint layer in front of the battle's widgets; a <see cref="BattleScreenFrontSetting"/> colours it.</summary>
public class BattleScreenFront : SingletonComponent<BattleScreenFront>
{
    public Image? image;
}
