/// <summary>Rows of the WorldMap table, in row order.</summary>
public enum WorldMapLabel
{
    NONE = 0,
    WORLD_MAP_01,
    WORLD_MAP_02,
    WORLD_MAP_03,
    WORLD_MAP_04,
    WORLD_MAP_05,
    WORLD_MAP_06,
    WORLD_MAP_07,
    WORLD_MAP_08,
    WORLD_MAP_09,
    WORLD_MAP_10,
    WORLD_MAP_11,
    WORLD_MAP_12,
    WORLD_MAP_13,
    WORLD_MAP_14,
    WORLD_MAP_15,
    WORLD_MAP_16,
    WORLD_MAP_17,
    Num,
}
