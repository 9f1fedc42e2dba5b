/// <summary>One pooled asset: its name within its bundle and how the pool keeps it.</summary>
public readonly record struct PoolInfo(string filePath, bool soundFile, bool dontDestroy, object pData);
