namespace Tavern.Engine;

/// <summary>A written bundle file and the bundle checksum it carries.</summary>
public readonly record struct BundleBytes(byte[] Bytes, uint Checksum);
