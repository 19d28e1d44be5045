namespace Baithak.Engine.Assets;

/// <summary>Any file, undecoded.</summary>
public sealed record BinaryAsset(string Name, byte[] Bytes);
