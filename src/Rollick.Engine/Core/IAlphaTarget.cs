namespace Rollick.Engine.Core;

/// <summary>Something with an opacity of its own, 0 to 1 (canvas groups fade whole popups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
