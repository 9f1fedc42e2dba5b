/// <summary>Kind of save data; declared by the global state, not used.</summary>
public enum eSaveDataType
{
    Auto = 0,
    Editor = 1,
    Release = 2,
}
