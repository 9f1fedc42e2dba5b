/// <summary>The lists of an area's info panel.</summary>
public enum eWorldMapPointInfoType
{
    Food = 0,
    Enemy = 1,
    Max = 2,
}
