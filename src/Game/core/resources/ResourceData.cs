/// <summary>A built-in asset asked for or loaded: its path, whether it stays on unloading, and the asset.</summary>
public readonly record struct ResourceData(bool isUnload, string filePath, object? resourse);
