namespace Rollick.Engine.Assets;

/// <summary>An asset path that nothing serves; the message names the path.</summary>
public sealed class MissingAssetException(string path, string reason)
    : Exception($"missing asset '{path}': {reason}")
{
    public string AssetPath { get; } = path;
}
